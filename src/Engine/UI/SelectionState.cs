/*
 * Lists the states a Selectable is tinted by; it tests for Disabled first, then Pressed, then
 * Highlighted.
 */
namespace SushiBelt.Engine;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
