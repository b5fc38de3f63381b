using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>A line for the window to draw while debug drawing is on, until <see cref="Until"/> (unscaled seconds).</summary>
public readonly record struct DebugLine(Vector3 Start, Vector3 End, Color Color, float Until);
