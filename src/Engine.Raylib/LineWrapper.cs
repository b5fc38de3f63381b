using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>
/// Breaks a text into lines no wider than a width: at spaces where it can, inside a word only when the word
/// alone is wider, and always at '\n'. The spaces a line breaks at belong to no line.
/// </summary>
public static class LineWrapper
{
    public static void Wrap(string text, float maxWidth, ITextMeasurer measurer, Font font, float fontSize, List<Range> lines)
    {
        lines.Clear();
        int lineStart = 0;
        while (true)
        {
            int end = text.IndexOf('\n', lineStart);
            if (end < 0) end = text.Length;
            WrapParagraph(text, lineStart, end, maxWidth, measurer, font, fontSize, lines);
            if (end == text.Length) return;
            lineStart = end + 1;
        }
    }

    private static void WrapParagraph(string text, int start, int end, float maxWidth, ITextMeasurer measurer, Font font, float fontSize, List<Range> lines)
    {
        while (true)
        {
            int fit = Fit(text, start, end, maxWidth, measurer, font, fontSize);
            if (fit == end)
            {
                lines.Add(new Range(start, end));
                return;
            }
            int cut = text.LastIndexOf(' ', fit, fit - start);
            int lineEnd = cut > start ? cut : Math.Max(fit, start + CharLength(text, start));
            int trimmed = lineEnd;
            while (trimmed > start && text[trimmed - 1] == ' ') trimmed--;
            lines.Add(new Range(start, trimmed));
            start = lineEnd;
            while (start < end && text[start] == ' ') start++;
            if (start >= end) return;
        }
    }

    /// <summary>The end of the longest run from <paramref name="start"/> that fits, never splitting a surrogate pair.</summary>
    private static int Fit(string text, int start, int end, float maxWidth, ITextMeasurer measurer, Font font, float fontSize)
    {
        int i = start;
        while (i < end)
        {
            int next = i + CharLength(text, i);
            if (next > end || measurer.MeasureWidth(font, fontSize, text.AsSpan(start, next - start)) > maxWidth) return i;
            i = next;
        }
        return end;
    }

    private static int CharLength(string text, int i) => char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
}
