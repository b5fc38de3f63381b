namespace SushiBelt.Game;

/// <summary>Kinds of haptic feedback.</summary>
public enum Vib
{
    Success = 0,
    Warning = 1,
    Error = 2,
    Light = 3,
    Medium = 4,
    Heavy = 5,
}
