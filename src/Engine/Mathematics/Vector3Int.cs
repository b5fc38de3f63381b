/*
 * Groups three integers with component-wise arithmetic, exact equality and a matching hash, so it
 * can serve as a dictionary key. It is a mutable value type: assigning it copies all three
 * components, and later changes to one copy leave the other alone.
 */
using System.Numerics;

namespace SushiBelt.Engine;

public struct Vector3Int : IEquatable<Vector3Int>
{
    public int X;
    public int Y;
    public int Z;

    public Vector3Int(int x, int y, int z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public static Vector3Int Zero => default;
    public static Vector3Int One => new(1, 1, 1);

    /// <summary>
    /// Indices 0, 1 and 2 stand for X, Y and Z; others throw on reading and writing alike.
    /// </summary>
    public int this[int index]
    {
        readonly get => index switch { 0 => X, 1 => Y, 2 => Z, _ => throw new IndexOutOfRangeException() };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                default: throw new IndexOutOfRangeException();
            }
        }
    }

    /// <summary>
    /// Components beyond 16777216 in magnitude may be rounded, since a float has 24 significant
    /// bits.
    /// </summary>
    public readonly Vector3 ToVector3() => new(X, Y, Z);

    public static Vector3Int operator +(Vector3Int p, Vector3Int q) => new(p.X + q.X, p.Y + q.Y, p.Z + q.Z);
    public static Vector3Int operator -(Vector3Int p, Vector3Int q) => new(p.X - q.X, p.Y - q.Y, p.Z - q.Z);
    public static Vector3Int operator -(Vector3Int p) => new(-p.X, -p.Y, -p.Z);
    public static Vector3Int operator *(Vector3Int p, int k) => new(p.X * k, p.Y * k, p.Z * k);
    public static bool operator ==(Vector3Int p, Vector3Int q) => p.Equals(q);
    public static bool operator !=(Vector3Int p, Vector3Int q) => !p.Equals(q);

    public readonly bool Equals(Vector3Int other) => X == other.X && Y == other.Y && Z == other.Z;
    public override readonly bool Equals(object? obj) => obj is Vector3Int v && Equals(v);
    /// <summary>
    /// Covers the fields Equals compares; a field added to one must be added to the other, or
    /// lookups of equal keys may fail.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);
    public override readonly string ToString() => $"({X}, {Y}, {Z})";
}
