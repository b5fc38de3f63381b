using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// One thing for the window host to draw. Positions are pixels with the origin at the top left and y down,
/// the way the host draws; <see cref="Transform"/> maps them to the screen (identity for canvas widgets,
/// the GUI matrix for the GUI pass).
/// </summary>
public struct UIDrawCommand
{
    public UIDrawKind Kind;

    /// <summary>The quad's area, or the text run's top left and size.</summary>
    public Rect Rect;

    public Color Color;

    /// <summary>The texture of a quad or polygon; none draws a solid colour.</summary>
    public Texture2D? Texture;

    /// <summary>The part of <see cref="Texture"/> a quad shows, in texture pixels from its bottom left.</summary>
    public Rect Source;

    public int VertexStart;
    public int VertexCount;

    /// <summary>A text run is <see cref="Text"/>[<see cref="TextStart"/>, +<see cref="TextLength"/>], so no substring is made.</summary>
    public string? Text;
    public int TextStart;
    public int TextLength;
    public Font? Font;

    /// <summary>Text size in pixels.</summary>
    public float FontSize;

    /// <summary>When set, only the part inside <see cref="Clip"/> (same space as <see cref="Rect"/>) is drawn.</summary>
    public bool Clipped;
    public Rect Clip;

    public Matrix3x2 Transform;

    public readonly ReadOnlySpan<char> TextSpan => Text is null ? default : Text.AsSpan(TextStart, TextLength);
}
