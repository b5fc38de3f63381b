/*
 * Forwards to the current world's DebugLines, which drops the call unless it is enabled.
 */
using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>Shortcuts to the current world's debug lines.</summary>
public static class DebugDraw
{
    public static void Line(Vector3 start, Vector3 end, Color color, float duration = 0f) =>
        World.Current.DebugLines.Add(start, end, color, duration);

    /// <summary>
    /// The direction is not normalized, so its length is the length drawn.
    /// </summary>
    public static void Ray(Vector3 start, Vector3 direction, Color color, float duration = 0f) =>
        World.Current.DebugLines.Add(start, start + direction, color, duration);
}
