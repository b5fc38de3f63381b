namespace SushiBelt.Engine;

/// <summary>Which side of a world-space text sits at its object's position.</summary>
public enum TextMeshAlignment
{
    Left,
    Center,
    Right,
}
