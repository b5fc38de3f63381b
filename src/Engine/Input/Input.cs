/*
 * Reads go to the current world's InputState, whose values change only in BeginFrame, except the
 * pointer position, which SetPointer and Tap update at once.
 */
using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>Shortcuts to the current world's input.</summary>
public static class Input
{
    public static bool PointerDown => World.Current.Input.PointerDown;

    /// <summary>
    /// Also true for the one frame reporting a press already released between frames.
    /// </summary>
    public static bool PointerHeld => World.Current.Input.PointerHeld;

    public static bool PointerUp => World.Current.Input.PointerUp;

    public static Vector2 PointerPosition => World.Current.Input.PointerPosition;

    public static string TypedText => World.Current.Input.TypedText;

    public static bool IsKeyPressed(Key key) => World.Current.Input.IsKeyPressed(key);
}
