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
        Radius = primitive is SphereShape sphere ? sphere.Radius : 0f;
        HalfSize = primitive is BoxShape box ? box.Size * 0.5f : JVector.Zero;
        Form = FormOf(primitive, rotation);
    }

    public Collider Owner { get; }

    /// <summary>Fixed at creation: a collider that changes its trigger flag gets a new shape.</summary>
    public bool IsTrigger { get; }

    /// <summary>A sphere or a box that its placement only turns, so it stays one; otherwise <see cref="ShapeForm.Other"/>.</summary>
    public ShapeForm Form { get; private set; }

    /// <summary>The sphere's radius; zero for other primitives.</summary>
    public float Radius { get; }

    /// <summary>Half the box's size; zero for other primitives.</summary>
    public JVector HalfSize { get; }

    /// <summary>Where the physics scene lists this shape among those on bodies; -1 while it is not listed there.</summary>
    public int BodyShapeSlot { get; set; } = -1;

    /// <summary>Moves the primitive to a new place in its body's frame.</summary>
    public void Place(JVector translation, JMatrix rotation)
    {
        Translation = translation;
        Transformation = rotation;
        Form = FormOf(OriginalShape, rotation);
    }

    /// <summary>
    /// A sphere's box is its centre plus and minus its radius, whatever the turns: Jitter's own works out the turned
    /// placement's quaternion from its matrix first, a square root a refit, for a box it then does not use.
    /// </summary>
    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        if (Form != ShapeForm.Sphere)
        {
            base.CalculateBoundingBox(in orientation, in position, out box);
            return;
        }
        JVector centre = position + JVector.Transform(Translation, orientation);
        var reach = new JVector(Radius);
        box = new JBoundingBox(centre - reach, centre + reach);
    }

    /// <summary>Takes a box worked out for the pose its body is about to be given, as a refit would make it.</summary>
    public void SetWorldBoundingBox(in JBoundingBox box) => WorldBoundingBox = box;

    /// <summary>Where the primitive's centre is in the world now.</summary>
    public JVector WorldCentre()
    {
        RigidBody body = RigidBody;
        return body.Position + JVector.Transform(Translation, body.Orientation);
    }

    private static ShapeForm FormOf(RigidBodyShape primitive, JMatrix rotation)
    {
        if (!MathHelper.IsRotationMatrix(rotation)) return ShapeForm.Other;
        return primitive switch
        {
            SphereShape => ShapeForm.Sphere,
            BoxShape => ShapeForm.Box,
            _ => ShapeForm.Other,
        };
    }
}
