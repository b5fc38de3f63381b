/*
 * Checks the draw commands that immediate-mode GUI calls record. Pass hands a delegate to a probe
 * component, runs one frame so that the probe's OnGUI calls it, and returns the commands the
 * world's GUI recorded. Most tests then compare rectangles, colours and transforms with values
 * worked out by hand. Text sizes rest on the headless measurer: at font size 20 the letters a, b
 * and c are 11 wide, a space is 6 and a line is 24 high.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Gui;

public sealed class GuiPassTests
{
    private readonly World world = new(new WorldOptions { ScreenWidth = 800, ScreenHeight = 600 });
    private readonly HeadlessHost host;
    private readonly GuiProbe probe;
    private readonly Texture2D texture = new(4, 2);

    public GuiPassTests()
    {
        // The host makes its world current, so it must exist before the probe's GameObject is
        // created.
        host = new HeadlessHost(world);
        probe = new GameObject("Probe").AddComponent<GuiProbe>();
    }

    private UIDrawCommand[] Pass(Action draw)
    {
        probe.Draw = draw;
        host.Frame();
        // The commands are copied to an array, so a test can keep them after a later pass.
        return world.Gui.Commands.Commands.ToArray();
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_label_records_its_background_then_its_text_in_the_styles_colour_tinted_by_the_gui_colour()
    {
        var style = new GUIStyle { fontSize = 20, contentOffset = new Vector2(5, 7) };
        style.normal.textColor = new Color(1, 0, 0, 1);
        style.normal.background = texture;
        UIDrawCommand[] commands = Pass(() =>
        {
            GUI.Color = new Color(1, 1, 1, 0.5f);
            GUI.Label(new Rect(10, 20, 300, 40), "ab", style);
        });
        Assert.Equal(2, commands.Length);
        Assert.Equal(UIDrawKind.Quad, commands[0].Kind);
        Assert.Same(texture, commands[0].Texture);
        Assert.Equal(new Rect(10, 20, 300, 40), commands[0].Rect);
        Assert.Equal(new Rect(0, 0, 4, 2), commands[0].Source);
        Assert.Equal(UIDrawKind.Text, commands[1].Kind);
        Assert.Equal("ab", commands[1].TextSpan.ToString());
        // The content offset moves the text to 10 + 5 and 20 + 7, and its size is that of the two
        // letters, 2 × 11 by 24, not that of the label.
        Assert.Equal(new Rect(15, 27, 22, 24), commands[1].Rect);
        Assert.Equal(new Color(1, 0, 0, 0.5f), commands[1].Color);
        Assert.Equal(20f, commands[1].FontSize);
    }

    /// <summary>
    /// The offsets are the space left around a 22 by 24 text in a 300 by 40 box: all of it, 278 and
    /// 16, for the lower right, and half of it, 139 and 8, for the middle.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 139f, 8f)]
    [InlineData(TextAnchor.LowerRight, 278f, 16f)]
    public void Labels_align_in_their_rectangle(TextAnchor alignment, float dx, float dy)
    {
        var style = new GUIStyle { fontSize = 20, alignment = alignment };
        UIDrawCommand text = Pass(() => GUI.Label(new Rect(10, 20, 300, 40), "ab", style)).Single();
        Assert.Equal(new Vector2(10 + dx, 20 + dy), text.Rect.Position);
    }

    [Fact]
    public void Rotating_about_a_pivot_turns_what_follows_clockwise_and_restoring_the_matrix_undoes_it()
    {
        UIDrawCommand[] commands = Pass(() =>
        {
            Matrix4x4 saved = GUI.Matrix;
            GUIUtility.RotateAroundPivot(90f, new Vector2(100, 100));
            GUI.DrawTexture(new Rect(90, 90, 20, 20), texture);
            // The second turn adds to the first, so the label is drawn at 180 degrees.
            GUIUtility.RotateAroundPivot(90f, new Vector2(100, 100));
            GUI.Label(new Rect(0, 0, 50, 20), "x");
            GUI.Matrix = saved;
            GUI.DrawTexture(new Rect(0, 0, 8, 8), texture);
        });
        Assert.Equal(3, commands.Length);
        Near(new Vector2(100, 100), Vector2.Transform(new Vector2(100, 100), commands[0].Transform));
        // With y pointing down, a clockwise quarter turn about (100, 100) takes (110, 100) to
        // (100, 110), and a half turn takes it to (90, 100). Near allows for rounding in the sine
        // and cosine.
        Near(new Vector2(100, 110), Vector2.Transform(new Vector2(110, 100), commands[0].Transform));
        Near(new Vector2(90, 100), Vector2.Transform(new Vector2(110, 100), commands[1].Transform));
        Assert.Equal(Matrix3x2.Identity, commands[2].Transform);
    }

    [Fact]
    public void Each_pass_starts_afresh()
    {
        // This pass leaves its colour and rotation set on purpose; the next one must begin with
        // white and the identity matrix.
        Pass(() =>
        {
            GUI.Color = Color.Red;
            GUIUtility.RotateAroundPivot(30f, Vector2.Zero);
            GUI.DrawTexture(new Rect(0, 0, 1, 1), texture);
        });
        UIDrawCommand next = Pass(() => GUI.DrawTexture(new Rect(0, 0, 1, 1), texture)).Single();
        Assert.Equal(Color.White, next.Color);
        Assert.Equal(Matrix3x2.Identity, next.Transform);
        Assert.Empty(Pass(() => { }));
    }

    /// <summary>
    /// The calls are made straight from the test, with no pass running, so they must throw instead
    /// of recording.
    /// </summary>
    [Fact]
    public void Drawing_outside_on_gui_is_refused()
    {
        var error = Assert.Throws<InvalidOperationException>(() => GUI.Label(new Rect(0, 0, 10, 10), "x"));
        Assert.Equal("GUI.Label can only be called from OnGUI.", error.Message);
        Assert.Throws<InvalidOperationException>(() => GUI.DrawTexture(new Rect(0, 0, 10, 10), texture));
        Assert.Throws<InvalidOperationException>(() => GUILayout.Label("x"));
    }

    /// <summary>
    /// CalcSize ignores wrapping, so the three words measure 9 × 11 + 2 × 6 = 111 either way. With
    /// wrapping at 80, "aaa bbb" takes 72 and fits, the last word moves down, and the height
    /// becomes 2 × 24. Colour tags add no width.
    /// </summary>
    [Theory]
    [InlineData("ab", false, 80f, 22f, 24f, 24f)]
    [InlineData("aaa bbb ccc", true, 80f, 111f, 24f, 48f)]
    [InlineData("aaa bbb ccc", false, 80f, 111f, 24f, 24f)]
    [InlineData("a\nb", false, 80f, 11f, 48f, 48f)]
    [InlineData("<color=red>ab</color>", false, 80f, 22f, 24f, 24f)]
    public void Styles_measure_text_as_labels_lay_it_out(string text, bool wrap, float width, float w, float h, float wrappedHeight)
    {
        var style = new GUIStyle { fontSize = 20, wordWrap = wrap };
        Assert.Equal(new Vector2(w, h), style.CalcSize(new GUIContent(text)));
        Assert.Equal(wrappedHeight, style.CalcHeight(new GUIContent(text), width), 3);
    }

    [Fact]
    public void Layout_labels_stack_from_the_top_left_and_wrapped_ones_take_the_screen_width()
    {
        var wrapped = new GUIStyle { fontSize = 20, wordWrap = true };
        UIDrawCommand[] commands = Pass(() =>
        {
            GUILayout.Label("first", new GUIStyle { fontSize = 20 });
            GUILayout.Label(string.Join(' ', Enumerable.Repeat("word", 60)), wrapped);
            GUILayout.Label("last", new GUIStyle { fontSize = 20 });
        });
        Assert.Equal(0f, commands[0].Rect.Y);
        Assert.Equal(24f, commands[1].Rect.Y);
        Assert.True(commands.All(c => c.Rect.XMax <= 800f));
        Assert.Equal("last", commands[^1].TextSpan.ToString());
        // Every wrapped line is a command of its own, so all but the first and last commands are
        // lines of the middle label. The last label sits below the first one and those lines, at
        // 24 each.
        Assert.Equal(24f + 24f * (commands.Length - 2), commands[^1].Rect.Y);
    }

    [Fact]
    public void Labels_with_characters_the_font_lacks_never_throw()
    {
        // The texts hold surrogate pairs, control and non-characters, a malformed colour tag and
        // null. The tiny rectangle with word wrap also forces breaks between characters.
        string[] texts = ["\uD83C\uDF63\uD800\uDC00x", "\u0000\uFFFF", "寿司", "<color=#zzzzzz>?</color>", null!];
        var style = new GUIStyle { wordWrap = true };
        UIDrawCommand[] commands = Pass(() =>
        {
            foreach (string text in texts) GUI.Label(new Rect(0, 0, 5, 5), text, style);
        });
        Assert.NotEmpty(commands);
        // Commands point into a text by start and length, so a range that ran past its end would
        // fail when drawn.
        Assert.All(commands, c => Assert.InRange(c.TextStart + c.TextLength, 0, c.Text!.Length));
    }
}
