/*
 * Checks the text size estimate used without a font: width is 0.6 × size per character of the
 * longest line, height 1.2 × size per line.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Rendering;

public class TextMetricsTests
{
    [Theory]
    [InlineData("", 0f, 0f)]
    [InlineData("abcd", 4 * 0.6f * 10f, 12f)]
    [InlineData("ab\nabcdef\n", 6 * 0.6f * 10f, 36f)]
    [InlineData("🍣x", 2 * 0.6f * 10f, 12f)]
    public void Without_a_font_every_character_counts_as_an_average_one(string text, float width, float height)
    {
        // The final newline opens a third line, hence 36. The emoji is two UTF-16 units but counts
        // once.
        Vector2 size = EstimatedTextMeasurer.Instance.Measure(text, 10f);

        Assert.Equal(width, size.X, 3);
        Assert.Equal(height, size.Y, 3);
    }
}
