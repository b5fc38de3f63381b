using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// What a behaviour hears of a contact between two colliders. The physics scene reuses one instance per contact
/// and side, so read it during the hook and do not keep it.
/// </summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 point, Vector3 normal)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; }

    /// <summary>The body the other collider belongs to; none for a static collider.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>A world point of the contact (the middle of its contact points).</summary>
    public Vector3 Point { get; private set; }

    /// <summary>Unit normal pointing from the other collider toward this object: the way this object is pushed.</summary>
    public Vector3 Normal { get; private set; }

    /// <summary>This body's velocity minus the other's, as they were before the step that reported the contact.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    internal void Set(Collider other, Rigidbody? otherBody, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = other;
        Rigidbody = otherBody;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }
}
