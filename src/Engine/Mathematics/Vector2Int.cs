/*
 * Pairs two integers with component-wise arithmetic and exact equality, which makes it usable as a
 * dictionary key. Its fields are mutable, so each copy changes independently of the others.
 */
using System.Numerics;

namespace SushiBelt.Engine;

public struct Vector2Int : IEquatable<Vector2Int>
{
    public int X;
    public int Y;

    public Vector2Int(int x, int y)
    {
        X = x;
        Y = y;
    }

    public static Vector2Int Zero => default;
    public static Vector2Int One => new(1, 1);

    /// <summary>
    /// Index 0 is X and 1 is Y; other values throw on both reading and writing.
    /// </summary>
    public int this[int index]
    {
        readonly get => index switch { 0 => X, 1 => Y, _ => throw new IndexOutOfRangeException() };
        set
        {
            if (index == 0) X = value;
            else if (index == 1) Y = value;
            else throw new IndexOutOfRangeException();
        }
    }

    /// <summary>
    /// Floats hold integers exactly only up to 16777216 in magnitude; 16777217 becomes 16777216.
    /// </summary>
    public readonly Vector2 ToVector2() => new(X, Y);

    public static Vector2Int operator +(Vector2Int p, Vector2Int q) => new(p.X + q.X, p.Y + q.Y);
    public static Vector2Int operator -(Vector2Int p, Vector2Int q) => new(p.X - q.X, p.Y - q.Y);
    public static Vector2Int operator -(Vector2Int p) => new(-p.X, -p.Y);
    public static Vector2Int operator *(Vector2Int p, int k) => new(p.X * k, p.Y * k);
    public static bool operator ==(Vector2Int p, Vector2Int q) => p.Equals(q);
    public static bool operator !=(Vector2Int p, Vector2Int q) => !p.Equals(q);

    public readonly bool Equals(Vector2Int other) => X == other.X && Y == other.Y;
    public override readonly bool Equals(object? obj) => obj is Vector2Int v && Equals(v);
    /// <summary>
    /// Must use the same fields as Equals, so that equal values share a hash. HashCode seeds itself
    /// per process, so don't store the result.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y);
    public override readonly string ToString() => $"({X}, {Y})";
}
