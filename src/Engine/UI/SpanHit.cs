namespace SushiBelt.Engine;

/// <summary>
/// What the pointer's ray met on one world canvas: the topmost target where it meets the plane (none if it misses
/// the plane or every target), how far along the ray, and the canvas's pose it was worked out for.
/// </summary>
internal readonly record struct SpanHit(Canvas Canvas, int PoseVersion, bool Facing, GameObject? Hit, float Distance);
