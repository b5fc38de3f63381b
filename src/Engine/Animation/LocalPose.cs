/*
 * Copies a transform's local values with Of, so ApplyTo can put them back after a motion has posed
 * it.
 */
using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>A transform's local position, rotation and scale.</summary>
public readonly record struct LocalPose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static LocalPose Of(Transform transform) =>
        new(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);

    /// <summary>
    /// Overwrites all three parts, so changes made since the capture to parts no motion touched are
    /// lost too.
    /// </summary>
    public void ApplyTo(Transform transform)
    {
        transform.LocalPosition = Position;
        transform.LocalRotation = Rotation;
        transform.LocalScale = Scale;
    }
}
