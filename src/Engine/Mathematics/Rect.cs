/*
 * Stores a corner and a size; the far edges and centre are worked out from them on every read, so
 * changing X or Y moves the whole rectangle, while changing Width or Height moves only the far
 * edge. MinMax builds the same form from two corners.
 */
using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>An axis-aligned rectangle: position of its minimum corner and its size.</summary>
public struct Rect : IEquatable<Rect>
{
    public float X;
    public float Y;
    public float Width;
    public float Height;

    public Rect(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public readonly float XMax => X + Width;

    public readonly float YMax => Y + Height;

    public readonly Vector2 Position => new(X, Y);

    public readonly Vector2 Size => new(Width, Height);

    public readonly Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>
    /// The minimum edges are inside and the maximum edges outside, so rectangles sharing an edge
    /// don't both claim a point on it: with x 0 and width 10, 0 is in and 10 is out.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public static bool operator ==(Rect p, Rect q) => p.Equals(q);
    public static bool operator !=(Rect p, Rect q) => !p.Equals(q);

    public readonly bool Equals(Rect other) => X == other.X && Y == other.Y && Width == other.Width && Height == other.Height;
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    public override readonly string ToString() => $"(x:{X}, y:{Y}, width:{Width}, height:{Height})";
}
