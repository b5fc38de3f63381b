/*
 * Checks how text is split into lines for a given width. Wrap fills a list with ranges into the
 * text, and the test cuts the strings out and compares them, using an approximate measurer so that
 * no font file is needed.
 */
using SushiBelt.WindowHost;

namespace SushiBelt.Engine.Tests.Fonts;

public class LineWrapperTests
{
    private const float Size = 20f;

    /// <summary>
    /// Spaces at a break are dropped while those at the end of the text stay, and empty text still
    /// gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("Short notice", 400f, new[] { "Short notice" })]
    [InlineData("Your saved progress could not be read", 150f, new[] { "Your saved", "progress could", "not be read" })]
    [InlineData("Kept as /home/player/.local/share/SushiBelt/progress.db.unreadable", 150f, new[] { "Kept as", "/home/player/.", "local/share/Su", "shiBelt/progres", "s.db.unreadable" })]
    [InlineData("First line\nsecond", 400f, new[] { "First line", "second" })]
    [InlineData("Ends   with spaces   ", 90f, new[] { "Ends", "with", "spaces   " })]
    [InlineData("", 100f, new[] { "" })]
    [InlineData("寿司寿司寿司", 40f, new[] { "寿司", "寿司", "寿司" })]
    [InlineData("\U0001F363\U0001F363", 1f, new[] { "\U0001F363", "\U0001F363" })]
    public void Lines_break_at_spaces_inside_words_only_when_needed_and_never_run_past_the_width(string text, float width, string[] expected)
    {
        var lines = new List<Range>();
        LineWrapper.Wrap(text, width, ApproximateTextMeasurer.Instance, Font.Default, Size, lines);

        string[] got = lines.Select(r => text[r]).ToArray();
        Assert.Equal(expected, got);
        foreach (string line in got)
        {
            float measured = ApproximateTextMeasurer.Instance.MeasureWidth(Font.Default, Size, line);
            // A single character wider than the limit gets its own line, since it cannot be split.
            // Runes are counted because the sushi sign takes two chars.
            Assert.True(measured <= width || line.EnumerateRunes().Count() == 1, $"\"{line}\" is {measured} wide");
        }
    }
}
