using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// One world canvas's commands in a <see cref="WorldCanvasDrawList"/>: positions are canvas units, y down from
/// the canvas pivot, and <see cref="DrawToWorld"/> (row-vector form) places them in the scene.
/// </summary>
public readonly record struct WorldCanvasBatch(Canvas Canvas, Matrix4x4 DrawToWorld, int CommandStart, int CommandCount, float Depth);
