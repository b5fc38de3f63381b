namespace SushiBelt.Game;

/// <summary>How a randomly placed copy is turned.</summary>
public enum RotType
{
    /// <summary>Keep the template's own rotation.</summary>
    Def = 0,

    /// <summary>A random turn about the vertical axis.</summary>
    Rnd = 1,

    /// <summary>The rotation passed in.</summary>
    Rot = 2,
}
