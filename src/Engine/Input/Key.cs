namespace SushiBelt.Engine;

/// <summary>Keys the game reads; the host maps its own key codes onto these.</summary>
public enum Key
{
    Backspace,
    Delete,
    Enter,
    Escape,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
}
