/*
 * Supplies the base collider's sync with a Jitter box. A new size drops the current shape, and the
 * next sync checks Problem, then reuses a kept box that Fits or calls CreatePrimitive.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SushiBelt.Engine;

/// <summary>A box of <see cref="Size"/> (local units, scaled by the object) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            if (!IsFinite(value))
            {
                Warn($"ignored a non-finite size {value}");
                return;
            }
            size = value;
            Reshape();
        }
    }

    private protected override string? Problem =>
        size.X > 0f && size.Y > 0f && size.Z > 0f ? null : $"box size {size} is not positive on every axis";

    private protected override RigidBodyShape? CreatePrimitive(Vector3 scale)
    {
        // Problem has already vouched for the size, so a zero scale on one axis ends here: null,
        // with no warning logged.
        Vector3 scaled = size * scale;
        return scaled.X > 0f && scaled.Y > 0f && scaled.Z > 0f ? new BoxShape(scaled) : null;
    }

    private protected override bool Fits(RigidBodyShape primitive, Vector3 scale) =>
        primitive is BoxShape box && (Vector3)box.Size == size * scale;
}
