/*
 * Translates raylib key codes into the engine's own keys through a fixed switch, and lists the
 * raylib keys that should repeat while held.
 */
using Raylib_cs;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>Raylib key codes for the engine's keys.</summary>
internal static class KeyMapping
{
    /// <summary>Keys that repeat while held, as text-editing keys do.</summary>
    public static readonly KeyboardKey[] Repeating =
    [
        KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down,
    ];

    /// <summary>
    /// Null means the engine has no counterpart here, so callers must handle it. Both Enter keys
    /// give the same result, so the mapping cannot be reversed.
    /// </summary>
    public static Key? ToKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Delete => Key.Delete,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Home => Key.Home,
        KeyboardKey.End => Key.End,
        _ => null,
    };
}
