using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace SushiBelt.Engine;

/// <summary>A collider's shape as Jitter sees it: the primitive placed in its body's frame, tagged with its owner.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider owner, RigidBodyShape primitive, JVector translation, JMatrix rotation)
        : base(primitive, translation, rotation)
    {
        Owner = owner;
        IsTrigger = owner.IsTrigger;
        IsTurnedOnly = MathHelper.IsRotationMatrix(rotation);
    }

    public Collider Owner { get; }

    /// <summary>Fixed at creation: a collider that changes its trigger flag gets a new shape.</summary>
    public bool IsTrigger { get; }

    /// <summary>Whether the placement only turns the primitive, so a sphere stays a sphere and a box a box.</summary>
    public bool IsTurnedOnly { get; private set; }

    /// <summary>Moves the primitive to a new place in its body's frame.</summary>
    public void Place(JVector translation, JMatrix rotation)
    {
        Translation = translation;
        Transformation = rotation;
        IsTurnedOnly = MathHelper.IsRotationMatrix(rotation);
    }

    /// <summary>Where the primitive's centre is in the world now.</summary>
    public JVector WorldCentre()
    {
        RigidBody body = RigidBody;
        return body.Position + JVector.Transform(Translation, body.Orientation);
    }
}
