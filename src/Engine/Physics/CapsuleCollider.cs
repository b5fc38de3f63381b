/*
 * Turns a radius, a full height and an axis into the capsule that the base collider's sync places
 * in Jitter. A changed value drops the shape, and the next sync builds or reuses one. Scaled and
 * Length do the arithmetic for both CreatePrimitive and Fits, so the two must keep sharing them.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SushiBelt.Engine;

/// <summary>
/// A capsule around <see cref="Collider.Center"/>: <see cref="Height"/> is its full length, caps included, along
/// <see cref="Direction"/>; a height below twice the radius gives a sphere. The radius scales with the larger of
/// the two other axes.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.Y;

    public float Radius
    {
        get => radius;
        set => SetDimension(ref radius, value, "radius");
    }

    public float Height
    {
        get => height;
        set => SetDimension(ref height, value, "height");
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set
        {
            if (direction == value) return;
            direction = value;
            Reshape();
        }
    }

    private protected override string? Problem =>
        radius > 0f && height > 0f ? null : $"capsule radius {radius} and height {height} must both be positive";

    /// <summary>
    /// Jitter's capsule runs along y: a quarter turn of -90 degrees about z takes +y to +x, and one
    /// of +90 degrees about x takes +y to +z.
    /// </summary>
    private protected override Quaternion PrimitiveRotation => direction switch
    {
        CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    private protected override RigidBodyShape? CreatePrimitive(Vector3 scale)
    {
        (float scaledRadius, float scaledHeight) = Scaled(scale);
        if (scaledRadius <= 0f || scaledHeight <= 0f) return null;
        return new CapsuleShape(scaledRadius, Length(scaledRadius, scaledHeight));
    }

    /// <summary>
    /// Exact comparison works because the same inputs repeat the same float arithmetic. Direction
    /// needs no check, since a reused shape is placed with the current PrimitiveRotation.
    /// </summary>
    private protected override bool Fits(RigidBodyShape primitive, Vector3 scale)
    {
        (float scaledRadius, float scaledHeight) = Scaled(scale);
        return primitive is CapsuleShape capsule && capsule.Radius == scaledRadius && capsule.Length == Length(scaledRadius, scaledHeight);
    }

    private (float Radius, float Height) Scaled(Vector3 scale)
    {
        (float along, float across) = direction switch
        {
            CapsuleDirection.X => (scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleDirection.Z => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        return (radius * across, height * along);
    }

    /// <summary>
    /// Jitter's length leaves out the caps: radius 0.5 and height 2 give 1, while a radius scaled
    /// to 1.5 gives 0, a sphere.
    /// </summary>
    private static float Length(float scaledRadius, float scaledHeight) => MathF.Max(0f, scaledHeight - 2f * scaledRadius);
}
