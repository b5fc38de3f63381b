using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>What a behaviour hears of a contact between two colliders.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 point, Vector3 normal)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Vector3 Point { get; }

    public Vector3 Normal { get; }
}
