using Jitter2.Collision.Shapes;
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
    }

    public Collider Owner { get; }

    /// <summary>Fixed at creation: a collider that changes its trigger flag gets a new shape.</summary>
    public bool IsTrigger { get; }
}
