using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>One live particle, in world space, as the window host draws it: a camera-facing square.</summary>
public struct Particle
{
    internal Vector3 position;
    internal Vector3 velocity;
    internal float age;
    internal float lifetime;
    internal float startSize;
    internal float size;
    internal Color startColor;
    internal Color color;

    public readonly Vector3 Position => position;

    public readonly Vector3 Velocity => velocity;

    /// <summary>Width of the square in world units.</summary>
    public readonly float Size => size;

    public readonly Color Color => color;

    public readonly float Age => age;

    public readonly float Lifetime => lifetime;
}
