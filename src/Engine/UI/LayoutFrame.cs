using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// Where a UI object sits on screen: the pixel position of its pivot (y up), pixels per local unit, and its
/// rectangle in local units around the pivot.
/// </summary>
internal readonly record struct LayoutFrame(Vector2 Origin, Vector2 Scale, Rect Rect)
{
    /// <summary>An object under no canvas: no parent area, one pixel per unit.</summary>
    public static LayoutFrame Detached => new(Vector2.Zero, Vector2.One, default);

    /// <summary>The rectangle in screen pixels, origin at the bottom left, y up.</summary>
    public Rect PixelRect
    {
        get
        {
            float x0 = Origin.X + Scale.X * Rect.X;
            float x1 = Origin.X + Scale.X * Rect.XMax;
            float y0 = Origin.Y + Scale.Y * Rect.Y;
            float y1 = Origin.Y + Scale.Y * Rect.YMax;
            return Rect.MinMax(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));
        }
    }
}
