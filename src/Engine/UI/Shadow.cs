using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>Draws the graphic on the same object once more behind it, moved and in one colour.</summary>
public sealed class Shadow : Behaviour
{
    public Color effectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset in canvas units, y up: the default falls to the lower right.</summary>
    public Vector2 effectDistance { get; set; } = new(1f, -1f);
}
