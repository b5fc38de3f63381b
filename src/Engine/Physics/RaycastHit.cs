using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>The nearest collider a ray met. Only meaningful when the cast returned true.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The body the collider belongs to; none for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Where the ray met the collider's surface, in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal at <see cref="Point"/>.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; }
}
