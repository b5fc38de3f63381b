/*
 * Drives a text field through the host's simulated mouse and keyboard and checks its text, caret,
 * events and drawing. The constructor puts a label and a placeholder under a 300 by 60 background
 * and wires both to the field, while two lists collect the change and end-edit events. Focus
 * clicks the middle of the field; Type and Press queue input and run a frame so that it takes
 * effect.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.UI;

public sealed class InputFieldTests
{
    private readonly UiScene ui = new();
    private readonly InputField field;
    private readonly Text placeholder;
    private readonly List<string> changes = [];
    private readonly List<string> ends = [];

    public InputFieldTests()
    {
        Image background = ui.Image("PlayerName", Vector2.Zero, new Vector2(300, 60));
        field = background.GameObject.AddComponent<InputField>();
        Text label = ui.Text("Text", string.Empty, Vector2.Zero, new Vector2(280, 50), background.GameObject);
        label.fontSize = 20;
        placeholder = ui.Text("Placeholder", "Your name", Vector2.Zero, new Vector2(280, 50), background.GameObject);
        field.textComponent = label;
        field.placeholder = placeholder;
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ends.Add);
    }

    private void Focus() => ui.Click(Vector2.Zero);

    private void Type(string text)
    {
        ui.Host.Type(text);
        ui.Host.Frame();
    }

    private void Press(Key key)
    {
        ui.Host.PressKey(key);
        ui.Host.Frame();
    }

    /// <summary>
    /// Five letters typed in one frame raise a single change with the whole text, so the list holds
    /// two entries, not six.
    /// </summary>
    [Fact]
    public void It_takes_typed_text_and_backspace_once_focused()
    {
        Type("ignored");
        Assert.Equal(string.Empty, field.text);
        Focus();
        Assert.True(field.isFocused);
        Type("hello");
        Press(Key.Backspace);
        Assert.Equal("hell", field.text);
        Assert.Equal(["hello", "hell"], changes);
        Assert.Equal(4, field.caretPosition);
    }

    /// <summary>
    /// The limit cuts the excess instead of refusing the input: "hell" has room for one more
    /// letter, so "abcdefgh" adds only its "a". Lowering the limit trims text that is already
    /// there.
    /// </summary>
    [Fact]
    public void It_keeps_its_character_limit_for_typing_and_for_code()
    {
        field.characterLimit = 5;
        Focus();
        Type("hell");
        Type("abcdefgh");
        Assert.Equal("hella", field.text);
        field.text = "toolongtext";
        Assert.Equal("toolo", field.text);
        field.text = "ab";
        field.characterLimit = 1;
        Assert.Equal("a", field.text);
    }

    /// <summary>
    /// The caret counts UTF-16 units, and the emoji takes two: after "abcd" it goes from 6 to 4 on
    /// Left and back to 6 on Right. Moves past either end stop there, and tabs, newlines and
    /// control characters are dropped.
    /// </summary>
    [Theory]
    [InlineData("Left Left Backspace", "acd", 1)]
    [InlineData("Home Delete", "bcd", 0)]
    [InlineData("Home Right X", "aXbcd", 2)]
    [InlineData("Backspace Backspace Backspace Backspace Backspace", "", 0)]
    [InlineData("Home Left Delete End Delete", "bcd", 3)]
    [InlineData("\uD83C\uDF63 Left Right Backspace", "abcd", 4)]
    [InlineData("\uD83C\uDF63 Left Backspace", "abc\uD83C\uDF63", 3)]
    [InlineData("a\tb\n\u0007", "abcdab", 6)]
    public void Editing_keys_move_the_caret_and_remove_whole_characters(string script, string expected, int caret)
    {
        Focus();
        Type("abcd");
        foreach (string step in script.Split(' '))
        {
            // A step that parses as a Key is pressed and the rest is typed. Enum.TryParse also
            // accepts digits, so a numeric step would become a key press, and a space can't be
            // typed because it separates steps.
            if (Enum.TryParse(step, out Key key)) Press(key);
            else Type(step);
        }
        Assert.Equal(expected, field.text);
        Assert.Equal(caret, field.caretPosition);
    }

    [Fact]
    public void Enter_or_a_press_elsewhere_ends_the_edit()
    {
        Focus();
        Type("Ann");
        Press(Key.Enter);
        Assert.False(field.isFocused);
        // The "x" arrives without focus and must be lost, or the second edit would not end as
        // "Anne".
        Type("x");
        Focus();
        Type("e");
        ui.Click(new Vector2(600, 0));
        Assert.False(field.isFocused);
        Assert.Equal(["Ann", "Anne"], ends);
        Assert.Null(ui.World.UI.Selected);
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_text_is_empty()
    {
        Assert.True(placeholder.Enabled);
        field.text = "Bo";
        Assert.False(placeholder.Enabled);
        // The silent setter must still refresh the placeholder, though it adds nothing to the
        // change list.
        field.SetTextWithoutNotify(string.Empty);
        Assert.True(placeholder.Enabled);
        Assert.Equal(["Bo"], changes);
    }

    /// <summary>
    /// Both ways in are tried, a click and a direct call, since either could skip the check.
    /// </summary>
    [Fact]
    public void A_field_that_is_not_interactable_cannot_be_focused()
    {
        field.interactable = false;
        Focus();
        field.ActivateInputField();
        Type("x");
        Assert.False(field.isFocused);
        Assert.Equal(string.Empty, field.text);
    }

    [Fact]
    public void Long_text_is_clipped_to_the_field_and_scrolled_so_the_caret_stays_in_view()
    {
        Focus();
        Type(new string('w', 40));
        UIDrawCommand[] commands = ui.Draw().Commands.ToArray();
        UIDrawCommand text = commands.Single(c => c.Kind == UIDrawKind.Text);
        // The caret is expected as the last command, on top of the text.
        UIDrawCommand caret = commands.Last();
        Assert.True(text.Clipped);
        // The clip is the label's own box, 960 - 140 = 820 and 540 - 25 = 515, not the larger
        // background.
        Assert.Equal(new Rect(820, 515, 280, 50), text.Clip);
        Assert.True(text.Rect.X < text.Clip.X);
        Assert.Equal(UIDrawKind.Quad, caret.Kind);
        Assert.InRange(caret.Rect.X, text.Clip.X, text.Clip.XMax);
        Press(Key.Home);
        Assert.Equal(text.Clip.X, ui.Draw().Commands.ToArray().Single(c => c.Kind == UIDrawKind.Text).Rect.X, 3);
    }

    [Fact]
    public void A_press_on_a_focused_field_puts_the_caret_at_the_nearest_character()
    {
        Focus();
        Type("aaaa");
        // The label's left edge is at -140, so the press lands 23 pixels into the text. Position 2
        // is the nearest gap as long as an "a" is about 9.2 to 15.3 pixels wide at this font size.
        ui.Click(new Vector2(-140 + 23, 0));
        Assert.Equal(2, field.caretPosition);
    }
}
