using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// A text in its rectangle: font, size in canvas units, colour, alignment, word wrap, &lt;color=#RRGGBB&gt; and
/// &lt;color=name&gt; tags, and optionally the largest size between two bounds that fits (best fit). Characters
/// the font lacks are drawn by the host as its replacement glyph. Rich colours keep the text's alpha.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextRun> runs = new(4);
    private string content = string.Empty;
    private Font fontValue = Font.Default;
    private int size = 14;
    private TextAnchor anchor;
    private bool wrap = true;
    private bool rich = true;
    private bool fit;
    private int fitMin = 10;
    private int fitMax = 40;
    private bool dirty = true;
    private Vector2 laidOutBox;
    private float laidOutScale;
    private ITextMeasurer? laidOutMeasurer;
    private TextLayoutResult layout;
    private float pixelSize;

    public Text() => color = Color.Black;

    public string text
    {
        get => content;
        set => Change(ref content, value ?? string.Empty);
    }

    public Font font
    {
        get => fontValue;
        set => Change(ref fontValue, value ?? Font.Default);
    }

    public int fontSize
    {
        get => size;
        set => Change(ref size, value);
    }

    public TextAnchor alignment
    {
        get => anchor;
        set => Change(ref anchor, value);
    }

    /// <summary>Lines break at spaces to fit the rectangle's width; otherwise they run past it.</summary>
    public bool wordWrap
    {
        get => wrap;
        set => Change(ref wrap, value);
    }

    public bool richText
    {
        get => rich;
        set => Change(ref rich, value);
    }

    public bool bestFit
    {
        get => fit;
        set => Change(ref fit, value);
    }

    public int bestFitMinSize
    {
        get => fitMin;
        set => Change(ref fitMin, value);
    }

    public int bestFitMaxSize
    {
        get => fitMax;
        set => Change(ref fitMax, value);
    }

    /// <summary>Width in canvas units the text needs on unbroken lines.</summary>
    public float preferredWidth => MeasureLocal(float.PositiveInfinity).Width;

    /// <summary>Height in canvas units the text needs at its rectangle's width.</summary>
    public float preferredHeight => MeasureLocal(wrap ? rectTransform.rect.Width : float.PositiveInfinity).Height;

    /// <summary>Clip the text to its rectangle (an input field's viewport).</summary>
    internal bool ClipToRect { get; set; }

    /// <summary>Pixels the text is moved left, to keep an input field's caret in view.</summary>
    internal float ScrollX { get; set; }

    /// <summary>Where an input field's caret is drawn, or -1.</summary>
    internal int CaretIndex { get; set; } = -1;

    internal float BoxWidth => laidOutBox.X;

    /// <summary>Lays the text out now for its current place, as the next draw will.</summary>
    internal void RefreshLayout()
    {
        LayoutFrame frame = RectLayout.FrameOf(Transform);
        EnsureLayout(frame.PixelRect.Size, frame.Scale.Y);
    }

    /// <summary>Pixels from the rectangle's left to the caret before character <paramref name="index"/> of a one-line text.</summary>
    internal float CaretX(int index)
    {
        ITextMeasurer measurer = GameObject.World.UI.TextMeasurer;
        float full = TextLayout.Measure(content, fontValue, pixelSize, measurer);
        float lineStart = (laidOutBox.X - full) * TextLayout.HorizontalFactor(anchor);
        return lineStart + TextLayout.Measure(content.AsSpan(0, Math.Clamp(index, 0, content.Length)), fontValue, pixelSize, measurer);
    }

    /// <summary>The character boundary of a one-line text nearest to a screen position (pixels, y up).</summary>
    internal int IndexAt(Vector2 screenPoint)
    {
        RefreshLayout();
        float x = screenPoint.X - RectLayout.FrameOf(Transform).PixelRect.X + ScrollX;
        ITextMeasurer measurer = GameObject.World.UI.TextMeasurer;
        float left = CaretX(0);
        for (int i = 0; i < content.Length; i += TextLayout.CharLength(content, i))
        {
            float w = measurer.MeasureWidth(fontValue, pixelSize, content.AsSpan(i, TextLayout.CharLength(content, i)));
            if (x < left + w * 0.5f) return i;
            left += w;
        }
        return content.Length;
    }

    internal override void EmitShape(UIDrawList list, in LayoutFrame frame, float screenHeight, Vector2 offset, Color tinted, bool isShadow)
    {
        Rect area = frame.PixelRect;
        EnsureLayout(area.Size, frame.Scale.Y);
        if (pixelSize <= 0f) return;
        Rect box = TopDown(area, screenHeight, Vector2.Zero);
        for (int i = 0; i < runs.Count; i++)
        {
            TextRun run = runs[i];
            var rect = new Rect(box.X + run.X - ScrollX + offset.X, box.Y + run.Y + offset.Y, run.Width, layout.LineHeight);
            Color runColor = isShadow || !run.HasColor ? tinted : RichColor(run.Color, tinted.A);
            list.AddText(content, run.Start, run.Length, fontValue, pixelSize, rect, runColor, ClipToRect, box);
        }
        if (isShadow || CaretIndex < 0) return;
        float top = (box.Height - layout.Height) * TextLayout.VerticalFactor(anchor);
        var caret = new Rect(box.X + CaretX(CaretIndex) - ScrollX, box.Y + top, MathF.Max(1f, pixelSize / 14f), layout.LineHeight);
        list.AddQuad(caret, tinted.WithAlpha(1f), null, default);
    }

    private Color RichColor(Color tag, float alpha) => new(tag.R * Tint.R, tag.G * Tint.G, tag.B * Tint.B, tag.A * alpha);

    private void EnsureLayout(Vector2 box, float scale)
    {
        ITextMeasurer measurer = GameObject.World.UI.TextMeasurer;
        if (!dirty && box == laidOutBox && scale == laidOutScale && measurer == laidOutMeasurer) return;
        dirty = false;
        laidOutBox = box;
        laidOutScale = scale;
        laidOutMeasurer = measurer;
        runs.Clear();
        pixelSize = PickSize(box, scale, measurer) * scale;
        if (!(pixelSize > 0f) || !float.IsFinite(pixelSize))
        {
            pixelSize = 0f;
            layout = default;
            return;
        }
        layout = GameObject.World.UI.Layout.Run(content, Settings(pixelSize, box, measurer), runs);
    }

    private int PickSize(Vector2 box, float scale, ITextMeasurer measurer)
    {
        if (!fit) return size;
        TextLayout engine = GameObject.World.UI.Layout;
        for (int s = fitMax; s > fitMin; s--)
        {
            TextLayoutResult r = engine.Run(content, Settings(s * scale, box, measurer), null);
            if (r.Height <= box.Y && (wrap || r.Width <= box.X)) return s;
        }
        return fitMin;
    }

    private TextSettings Settings(float pixels, Vector2 box, ITextMeasurer measurer) =>
        new(fontValue, pixels, wrap ? box.X : float.PositiveInfinity, rich, anchor, box, measurer);

    private TextLayoutResult MeasureLocal(float maxWidth)
    {
        UISystem ui = GameObject.World.UI;
        var settings = new TextSettings(fontValue, size, maxWidth, rich, anchor, Vector2.Zero, ui.TextMeasurer);
        return size > 0 ? ui.Layout.Run(content, settings, null) : default;
    }

    private void Change<T>(ref T field, T next)
    {
        if (EqualityComparer<T>.Default.Equals(field, next)) return;
        field = next;
        dirty = true;
    }
}
