/*
 * Places text in a box as single-colour runs, or just measures it. Run calls LayoutLine until the
 * text is used up; each call lays one line from x 0 and returns its width, and Shift then aligns
 * that line sideways. Vertical alignment waits until all lines are counted. The colour stack
 * carries over between lines, while runStart, runX and runColor describe the one open run that
 * Close turns into a TextRun. This state lives in fields, so an instance can do only one Run at a
 * time.
 */
using System.Runtime.InteropServices;

namespace SushiBelt.Engine;

/// <summary>
/// Breaks text into lines and colour runs: explicit line breaks, greedy word wrap at spaces (a word wider than
/// the line breaks between characters), &lt;color&gt; tags, alignment in a box. Runs point into the source text,
/// so laying out makes no strings. A tag that cannot be read is shown as text; a colour name it does not know
/// keeps the current colour.
/// </summary>
internal sealed class TextLayout
{
    private const string CloseTag = "</color>";
    private const string OpenTag = "<color=";
    private const int LongestTag = 40;

    private readonly List<ColorTag> colors = new(4);
    /// <summary>
    /// The colour stack as it was at the last possible break. Wrapping back there restores it,
    /// because the tags after that point are read again on the next line.
    /// </summary>
    private readonly List<ColorTag> savedColors = new(4);
    private List<TextRun>? runs;
    /// <summary>
    /// Index of the open run's first character, or -1 while no run is open.
    /// </summary>
    private int runStart;
    private float runX;
    private ColorTag runColor;

    /// <summary>Lays out <paramref name="text"/>; with <paramref name="output"/> the runs are appended to it, else it only measures.</summary>
    public TextLayoutResult Run(string text, in TextSettings settings, List<TextRun>? output)
    {
        runs = output;
        colors.Clear();
        float lineHeight = settings.Measurer.LineHeight(settings.Font, settings.FontSize);
        // Runs already in the list are the caller's, so the vertical shift starts after them.
        int firstRun = output?.Count ?? 0;
        int index = 0;
        int lines = 0;
        float widest = 0f;
        while (true)
        {
            int lineFirstRun = output?.Count ?? 0;
            float width = LayoutLine(text, ref index, settings, lines * lineHeight, out bool hardBreak);
            Shift(lineFirstRun, (settings.Box.X - width) * HorizontalFactor(settings.Alignment), 0f);
            widest = MathF.Max(widest, width);
            lines++;
            // A final line break opens one more, empty line, so "a\n" counts two lines; an empty
            // text counts one.
            if (index >= text.Length && !hardBreak) break;
        }
        float height = lines * lineHeight;
        Shift(firstRun, 0f, (settings.Box.Y - height) * VerticalFactor(settings.Alignment));
        runs = null;
        return new TextLayoutResult(widest, height, lines, lineHeight);
    }

    /// <summary>Width of <paramref name="text"/> on one line, measured a character at a time as the layout does.</summary>
    public static float Measure(ReadOnlySpan<char> text, Font font, float fontSize, ITextMeasurer measurer)
    {
        float width = 0f;
        for (int i = 0; i < text.Length; i += CharLength(text, i)) width += measurer.MeasureWidth(font, fontSize, text.Slice(i, CharLength(text, i)));
        return width;
    }

    /// <summary>
    /// Relies on TextAnchor numbering its values row by row, three to a row: 5 is column 2 and row
    /// 1, so the factors are 1 across and 0.5 down.
    /// </summary>
    public static float HorizontalFactor(TextAnchor alignment) => (int)alignment % 3 * 0.5f;

    public static float VerticalFactor(TextAnchor alignment) => (int)alignment / 3 * 0.5f;

    /// <summary>A surrogate pair is one character.</summary>
    public static int CharLength(ReadOnlySpan<char> text, int i) =>
        char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;

    private float LayoutLine(string text, ref int i, in TextSettings s, float y, out bool hardBreak)
    {
        hardBreak = false;
        runStart = -1;
        float x = 0f;
        bool hasContent = false;
        int breakAt = -1;
        float breakX = 0f;
        int breakRuns = 0;
        int breakRunStart = -1;
        float breakRunX = 0f;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\n')
            {
                Close(i, x, y);
                hardBreak = true;
                i++;
                return x;
            }
            // Carriage returns and readable tags close the open run and add no width, so the next
            // run continues at the same x.
            int skip = c == '\r' ? 1 : s.RichText && c == '<' ? TagLength(text, i) : 0;
            if (skip > 0)
            {
                Close(i, x, y);
                i += skip;
                continue;
            }
            int n = CharLength(text, i);
            float w = s.Measurer.MeasureWidth(s.Font, s.FontSize, text.AsSpan(i, n));
            // Remembers the state just before the space, to return to if a later word overflows.
            // Spaces here are not checked against the width, so they may hang over the edge.
            if (c == ' ' && hasContent)
            {
                breakAt = i + 1;
                breakX = x;
                breakRuns = runs?.Count ?? 0;
                breakRunStart = runStart;
                breakRunX = runX;
                savedColors.Clear();
                savedColors.AddRange(colors);
            }
            else if (hasContent && x + w > s.MaxWidth)
            {
                // With no space to go back to, the word is cut here. The line already holds at
                // least one character, so Run advances even when the width is too small for any.
                if (breakAt < 0)
                {
                    Close(i, x, y);
                    return x;
                }
                // Goes back to the last space and drops the runs closed since. With room for four
                // equal characters, "aa bb" overflows at the second b: the line ends as "aa", the
                // space is left out, and the next line starts at index 3.
                if (runs is not null) runs.RemoveRange(breakRuns, runs.Count - breakRuns);
                colors.Clear();
                colors.AddRange(savedColors);
                runStart = breakRunStart;
                runX = breakRunX;
                // A tag closes the open run, so the restored top of the stack is also the colour
                // the reopened run had.
                runColor = Top;
                i = breakAt;
                Close(breakAt - 1, breakX, y);
                return breakX;
            }
            if (runStart < 0)
            {
                runStart = i;
                runX = x;
                runColor = Top;
            }
            x += w;
            hasContent = true;
            i += n;
        }
        Close(i, x, y);
        return x;
    }

    private void Close(int end, float x, float y)
    {
        // With no open run, no characters or no output list nothing is added, so callers need not
        // check first.
        if (runStart >= 0 && end > runStart && runs is not null)
        {
            runs.Add(new TextRun
            {
                Start = runStart,
                Length = end - runStart,
                X = runX,
                Y = y,
                Width = x - runX,
                HasColor = runColor.IsSet,
                Color = runColor.Value,
            });
        }
        runStart = -1;
    }

    /// <summary>Applies the colour tag at <paramref name="i"/> and returns its length, or 0 when there is none.</summary>
    private int TagLength(string text, int i)
    {
        ReadOnlySpan<char> rest = text.AsSpan(i);
        if (rest.StartsWith(CloseTag, StringComparison.OrdinalIgnoreCase))
        {
            // A closing tag without an opening one is still swallowed and changes no colour.
            if (colors.Count > 0) colors.RemoveAt(colors.Count - 1);
            return CloseTag.Length;
        }
        if (!rest.StartsWith(OpenTag, StringComparison.OrdinalIgnoreCase)) return 0;
        ReadOnlySpan<char> tail = rest[OpenTag.Length..];
        // The '>' must come within LongestTag characters and before another '<' or a line break;
        // otherwise the '<' is laid out as ordinary text.
        int end = tail[..Math.Min(tail.Length, LongestTag)].IndexOfAny('>', '<', '\n');
        if (end < 0 || tail[end] != '>') return 0;
        ReadOnlySpan<char> value = tail[..end].Trim().Trim('"');
        // An unreadable colour pushes a copy of the current one, so that its closing tag removes
        // the copy and not the enclosing colour.
        colors.Add(RichTextColors.TryParse(value, out Color color) ? new ColorTag(true, color) : Top);
        return OpenTag.Length + end + 1;
    }

    private ColorTag Top => colors.Count > 0 ? colors[^1] : default;

    private void Shift(int from, float dx, float dy)
    {
        if (runs is null || (dx == 0f && dy == 0f)) return;
        // The span reaches the structs inside the list; the list's indexer would return copies,
        // and moving those would change nothing.
        Span<TextRun> span = CollectionsMarshal.AsSpan(runs);
        for (int k = from; k < span.Length; k++)
        {
            span[k].X += dx;
            span[k].Y += dy;
        }
    }

    private readonly record struct ColorTag(bool IsSet, Color Value);
}
