namespace SushiBelt.Engine;

/// <summary>A world canvas's graphics in the collected list; their plane is worked out where it is needed.</summary>
internal readonly record struct WorldCanvasSpan(Canvas Canvas, int Start, int Count);
