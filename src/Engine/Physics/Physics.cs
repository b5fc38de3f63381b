/*
 * Forwards every call to the physics scene of whichever world is current at that moment and keeps
 * no state, so a setting made here stays with that world when another becomes current.
 */
using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>Shortcuts to the current world's physics.</summary>
public static class Physics
{
    /// <summary>
    /// A value with a NaN or infinite component is refused with a logged warning, and the old
    /// gravity stays.
    /// </summary>
    public static Vector3 Gravity
    {
        get => World.Current.Physics.Gravity;
        set => World.Current.Physics.Gravity = value;
    }

    /// <summary>Whether ray casts hit trigger colliders (on by default).</summary>
    public static bool QueriesHitTriggers
    {
        get => World.Current.Physics.QueriesHitTriggers;
        set => World.Current.Physics.QueriesHitTriggers = value;
    }

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask) =>
        World.Current.Physics.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, out hit);

    /// <summary>
    /// The direction is normalised first, so its length does not scale the reach: (0, 0, 2) with a
    /// maxDistance of 5 reaches 5 units, not 10. A near-zero direction returns false.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask) =>
        World.Current.Physics.Raycast(origin, direction, maxDistance, layerMask, out hit);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask) =>
        World.Current.Physics.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, out _);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask) =>
        World.Current.Physics.Raycast(origin, direction, maxDistance, layerMask, out _);
}
