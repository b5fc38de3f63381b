namespace SushiBelt.Engine;

/// <summary>A world canvas's graphics in the collected list, and the plane they lie on this frame.</summary>
internal readonly record struct WorldCanvasSpan(Canvas Canvas, CanvasPlane Plane, int Start, int Count);
