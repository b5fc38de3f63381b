namespace SushiBelt.Engine;

/// <summary>
/// Font metrics for laying out text. The headless world uses <see cref="ApproximateTextMeasurer"/>; the window
/// host installs one that reads the loaded font. Any character must be accepted: one the font lacks measures as
/// the replacement glyph the host draws for it.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Advance width in pixels of <paramref name="text"/> at <paramref name="fontSize"/> pixels.</summary>
    float MeasureWidth(Font font, float fontSize, ReadOnlySpan<char> text);

    /// <summary>Distance in pixels from one line's top to the next.</summary>
    float LineHeight(Font font, float fontSize);
}
