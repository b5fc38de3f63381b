using System.Numerics;

namespace SushiBelt.Game.Content;

/// <summary>Points of a parent rect, 0..1 from its bottom left, for anchors and pivots.</summary>
public static class Anchors
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = Vector2.Zero;
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
}
