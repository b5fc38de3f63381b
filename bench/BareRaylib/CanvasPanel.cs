using System.Numerics;

namespace SushiBelt.BareRaylib;

/// <summary>A world canvas: its rectangles and texts in canvas units, and the matrix (raylib's layout) that puts them in the world.</summary>
internal sealed class CanvasPanel
{
    public Matrix4x4 DrawToWorld { get; init; }

    public List<ScreenQuad> Quads { get; } = [];

    public List<TextDraw> Texts { get; } = [];
}
