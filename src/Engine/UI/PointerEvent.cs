/*
 * Tells apart the six kinds of callback the pointer handler interfaces declare.
 */
namespace SushiBelt.Engine;

internal enum PointerEvent
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    Drag,
}
