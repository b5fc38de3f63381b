using Raylib_cs;
using EngineFont = SushiBelt.Engine.Font;

namespace SushiBelt.WindowHost;

/// <summary>One notice on the banner: its lines, kept while its text, width and size stay the same, and where it was drawn.</summary>
internal sealed class NoticeSlot
{
    private string? wrappedText;
    private float wrappedWidth;
    private float wrappedSize;

    public int Index { get; set; }

    public List<Range> Lines { get; } = new(4);

    /// <summary>Width of the widest line.</summary>
    public float TextWidth { get; private set; }

    public Rectangle Box { get; set; }

    public Rectangle Close { get; set; }

    public void Rewrap(string text, float width, RaylibText font, float fontSize)
    {
        if (ReferenceEquals(text, wrappedText) && width == wrappedWidth && fontSize == wrappedSize) return;
        LineWrapper.Wrap(text, width, font, EngineFont.Default, fontSize, Lines);
        TextWidth = 0f;
        for (int i = 0; i < Lines.Count; i++) TextWidth = MathF.Max(TextWidth, font.MeasureWidth(EngineFont.Default, fontSize, text.AsSpan()[Lines[i]]));
        wrappedText = text;
        wrappedWidth = width;
        wrappedSize = fontSize;
    }
}
