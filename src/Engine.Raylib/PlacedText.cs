using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>A world text projected for this frame: its anchor on screen (y down), font size in pixels and depth.</summary>
internal readonly record struct PlacedText(TextMesh Text, Vector2 Anchor, float FontSize, float Depth);
