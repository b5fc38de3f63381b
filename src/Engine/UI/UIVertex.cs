using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>A polygon corner: position in pixels (y down from the top left) and texture coordinates 0..1 from the texture's bottom left.</summary>
public readonly record struct UIVertex(Vector2 Position, Vector2 UV);
