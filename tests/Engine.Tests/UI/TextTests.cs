/*
 * Checks how a text widget is broken into lines, aligned, coloured and sized, by reading draw
 * commands instead of pixels. Each test makes a widget with Label, sets properties on it and calls
 * Runs, which builds a new draw list and so shows whatever was changed since the last call. The
 * expected numbers rest on the headless measurer's fixed widths and on a 1920×1080 screen, where
 * one canvas unit is one pixel.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.UI;

/// <summary>The headless measurer makes 'a' 0.55 em wide and a line 1.2 em high; these texts are 20 units.</summary>
public sealed class TextTests
{
    private readonly UiScene ui = new();

    private Text Label(string text, float width = 200, float height = 100)
    {
        Text label = ui.Text("Label", text, Vector2.Zero, new Vector2(width, height));
        label.fontSize = 20;
        return label;
    }

    /// <summary>
    /// Pairs each text command with the characters it covers, in draw order. A change of colour
    /// starts a new run within a line, and an empty line gives no run.
    /// </summary>
    private (string Text, UIDrawCommand Command)[] Runs() =>
        [.. ui.Draw().Commands.ToArray().Where(c => c.Kind == UIDrawKind.Text).Select(c => (c.TextSpan.ToString(), c))];

    /// <summary>
    /// At size 20 a letter takes 11 units and a space 6. In 80 units "aaa bbb" fits with 33 + 6 +
    /// 33 = 72, but a third word would make 111. In 50 units four letters (44) fit and five (55) do
    /// not. Of two spaces only the one at the break is dropped, so "aaa " (39) keeps the other.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 80f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaaaaaaaaa", 50f, new[] { "aaaa", "aaaa", "aa" })]
    [InlineData("ab\ncd\r\n\nef", 200f, new[] { "ab", "cd", "ef" })]
    [InlineData("aaa  bbb", 40f, new[] { "aaa ", "bbb" })]
    public void Lines_break_at_spaces_and_line_breaks_and_long_words_between_characters(string text, float width, string[] lines)
    {
        Label(text, width);
        var runs = Runs();
        Assert.Equal(lines, runs.Select(r => r.Text));
        // As many different tops as runs means that no two runs share a line.
        float[] tops = [.. runs.Select(r => r.Command.Rect.Y).Distinct()];
        Assert.Equal(runs.Length, tops.Length);
    }

    [Fact]
    public void Without_word_wrap_a_line_runs_past_the_rectangle()
    {
        Text label = Label("aaa bbb ccc", 80);
        label.wordWrap = false;
        Assert.Equal(["aaa bbb ccc"], Runs().Select(r => r.Text));
    }

    /// <summary>
    /// The 200×100 rectangle is centred on the screen, so its top left is (960 - 100, 540 - 50) =
    /// (860, 490), with y down. "ab" measures 22×24, which leaves 178 across and 76 down; centring
    /// takes half of each, 89 and 38.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.UpperCenter, 89f, 0f)]
    [InlineData(TextAnchor.MiddleRight, 178f, 38f)]
    [InlineData(TextAnchor.LowerCenter, 89f, 76f)]
    [InlineData(TextAnchor.LowerRight, 178f, 76f)]
    public void Alignment_places_the_text_in_its_rectangle(TextAnchor alignment, float dx, float dy)
    {
        Label("ab").alignment = alignment;
        Rect run = Runs()[0].Command.Rect;
        Assert.Equal(860f + dx, run.X, 3);
        Assert.Equal(490f + dy, run.Y, 3);
        Assert.Equal(new Vector2(22f, 24f), run.Size);
    }

    /// <summary>
    /// Closing a nested tag brings back the outer colour. An unknown colour name still hides its
    /// tag but leaves the text's own black, while an unfinished tag or one of another kind is shown
    /// as typed. A stray closing tag is hidden, yet still splits the run.
    /// </summary>
    public static TheoryData<string, string[], string[]> RichTexts => new()
    {
        { "<color=#ff0000>red</color> plain <color=blue>b</color>", ["red", " plain ", "b"], ["ff0000ff", "000000ff", "0000ffff"] },
        { "<color=#00ff0080>half</color>", ["half"], ["00ff0080"] },
        { "<color=red>a<color=lime>b</color>c</color>", ["a", "b", "c"], ["ff0000ff", "00ff00ff", "ff0000ff"] },
        { "<color=whitte>[5m]</color>", ["[5m]"], ["000000ff"] },
        { "<color=red x", ["<color=red x"], ["000000ff"] },
        { "<b>bold</b>", ["<b>bold</b>"], ["000000ff"] },
        { "a</color>b", ["a", "b"], ["000000ff", "000000ff"] },
    };

    [Theory]
    [MemberData(nameof(RichTexts))]
    public void Colour_tags_colour_their_runs_and_unreadable_tags_show_as_text(string text, string[] runs, string[] colours)
    {
        Label(text, 1000);
        var drawn = Runs();
        Assert.Equal(runs, drawn.Select(r => r.Text));
        Assert.Equal(colours, drawn.Select(r => Hex(r.Command.Color)));
    }

    [Fact]
    public void Rich_colours_keep_the_texts_alpha_and_tags_are_plain_text_when_rich_text_is_off()
    {
        Text label = Label("<color=red>x</color>");
        label.color = new Color(0, 0, 0, 0.5f);
        Assert.Equal("ff000080", Hex(Runs()[0].Command.Color));
        label.richText = false;
        Assert.Equal(["<color=red>x</color>"], Runs().Select(r => r.Text));
    }

    [Theory]
    [InlineData("\uD83C\uDF63 sushi")]
    [InlineData("lone \uD800 high")]
    [InlineData("\uDC00 lone low")]
    [InlineData("\u0000\u0007\t\u001b")]
    [InlineData("\uFFFF\uFFFE\u200B\u0301")]
    [InlineData("日本語のテキストと寿司")]
    [InlineData("<color=")]
    [InlineData("<")]
    [InlineData("")]
    public void Text_with_characters_the_font_lacks_never_throws(string text)
    {
        Text label = Label(text, 30);
        label.bestFit = true;
        var runs = Runs();
        foreach (var (_, command) in runs)
        {
            Assert.InRange(command.TextStart, 0, text.Length);
            Assert.InRange(command.TextStart + command.TextLength, 0, text.Length);
            // A run may not start on the second half of a surrogate pair; a lone low surrogate is
            // allowed.
            Assert.False(command.TextLength > 0 && char.IsLowSurrogate(text[command.TextStart]) && command.TextStart > 0 && char.IsHighSurrogate(text[command.TextStart - 1]));
        }
        // An empty screen must not make layout or drawing throw either.
        ui.World.SetScreenSize(0, 0);
        ui.Draw();
        Assert.True(label.preferredWidth >= 0f);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits()
    {
        Text label = Label("Hello world", 100, 30);
        label.bestFit = true;
        label.bestFitMinSize = 8;
        label.bestFitMaxSize = 40;
        var runs = Runs();
        Assert.Equal(["Hello world"], runs.Select(r => r.Text));
        // Height alone would allow size 25 on one line (25 × 1.2 = 30), so the width decides here.
        // Wrapping onto two lines would fit only up to 12.5.
        Assert.Equal(19f, runs[0].Command.FontSize);
    }

    [Fact]
    public void Text_sizes_scale_with_the_canvas_and_preferred_sizes_are_in_canvas_units()
    {
        Text label = Label("aaa bbb ccc", 80);
        // The preferred width ignores wrapping (99 + 12 = 111), while the preferred height counts
        // the two lines that 80 units force (2 × 24).
        Assert.Equal(20f * 0.55f * 9 + 20f * 0.3f * 2, label.preferredWidth, 3);
        Assert.Equal(48f, label.preferredHeight, 3);
        ui.World.SetScreenSize(960, 540);
        Assert.Equal(10f, Runs()[0].Command.FontSize);
        Assert.Equal(["aaa bbb", "ccc"], Runs().Select(r => r.Text));
    }

    private static string Hex(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return $"{r:x2}{g:x2}{b:x2}{a:x2}";
    }
}
