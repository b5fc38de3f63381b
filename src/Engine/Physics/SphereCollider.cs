/*
 * Turns a radius and a scale into a Jitter sphere, and checks an existing primitive against the
 * same scaled radius, so creation and check must keep sharing one formula.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SushiBelt.Engine;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Collider.Center"/>, scaled by the object's largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => SetDimension(ref radius, value, "radius");
    }

    private protected override string? Problem => radius > 0f ? null : $"sphere radius {radius} is not positive";

    private protected override RigidBodyShape? CreatePrimitive(Vector3 scale)
    {
        float scaled = Scaled(scale);
        // A zero scale, or one negative on all axes, yields no shape.
        return scaled > 0f ? new SphereShape(scaled) : null;
    }

    private protected override bool Fits(RigidBodyShape primitive, Vector3 scale) =>
        primitive is SphereShape sphere && sphere.Radius == Scaled(scale);

    /// <summary>
    /// Signed maximum: radius 0.5 at scale (1, 3, 2) gives 1.5.
    /// </summary>
    private float Scaled(Vector3 scale) => radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
}
