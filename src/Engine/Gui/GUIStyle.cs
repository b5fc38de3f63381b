using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>How GUI labels look and measure: font, size, colours, background, wrapping, offset, alignment.</summary>
public sealed class GUIStyle
{
    /// <summary>The pixel size used when <see cref="fontSize"/> is 0.</summary>
    public const int DefaultFontSize = 14;

    public GUIStyle()
    {
    }

    public GUIStyle(GUIStyle other)
    {
        font = other.font;
        fontSize = other.fontSize;
        normal = new GUIStyleState(other.normal);
        wordWrap = other.wordWrap;
        richText = other.richText;
        alignment = other.alignment;
        contentOffset = other.contentOffset;
    }

    /// <summary>None uses <see cref="Font.Default"/>.</summary>
    public Font? font { get; set; }

    /// <summary>Pixels; 0 for <see cref="DefaultFontSize"/>.</summary>
    public int fontSize { get; set; }

    public GUIStyleState normal { get; set; } = new();

    public bool wordWrap { get; set; }

    /// <summary>Reads &lt;color&gt; tags in label text.</summary>
    public bool richText { get; set; } = true;

    public TextAnchor alignment { get; set; }

    /// <summary>Moves the text from the rectangle's corner, in pixels (y down).</summary>
    public Vector2 contentOffset { get; set; }

    internal Font EffectiveFont => font ?? Font.Default;

    internal float EffectiveFontSize => fontSize > 0 ? fontSize : DefaultFontSize;

    /// <summary>The size of the text on unbroken lines, in pixels.</summary>
    public Vector2 CalcSize(GUIContent content) => CalcSize(content.text);

    public Vector2 CalcSize(string text)
    {
        TextLayoutResult r = GuiPass.Measure(text, this, float.PositiveInfinity);
        return new Vector2(r.Width, r.Height);
    }

    /// <summary>The height of the text at <paramref name="width"/> pixels (wrapped when the style wraps).</summary>
    public float CalcHeight(GUIContent content, float width) => CalcHeight(content.text, width);

    public float CalcHeight(string text, float width) => GuiPass.Measure(text, this, wordWrap ? width : float.PositiveInfinity).Height;
}
