/*
 * Drives toggles, sliders and dropdowns through simulated pointer input and checks their values,
 * visuals and change events. The MakeSlider and MakeDropdown helpers build the child objects a
 * widget needs. Positions are canvas units from the screen centre with y up, and UiScene turns
 * them into pixels. Listeners collect into a list, so a test can also tell that an event was not
 * raised.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.UI;

public sealed class WidgetTests
{
    private readonly UiScene ui = new();

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_mark_while_on()
    {
        var toggle = ui.Image("Toggle", Vector2.Zero, new Vector2(50, 50)).GameObject.AddComponent<Toggle>();
        Image mark = ui.Image("Check", Vector2.Zero, new Vector2(30, 30), toggle.GameObject);
        toggle.graphic = mark;
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);
        Assert.False(mark.Enabled);
        ui.Click(Vector2.Zero);
        Assert.True(toggle.isOn);
        Assert.True(mark.Enabled);
        ui.Click(Vector2.Zero);
        // This sets the value without an event, and the next click meets a toggle that is not
        // interactable. The list therefore holds just the first two clicks, while the toggle stays
        // on.
        toggle.SetIsOnWithoutNotify(true);
        toggle.interactable = false;
        ui.Click(Vector2.Zero);
        Assert.Equal([true, false], seen);
        Assert.True(toggle.isOn);
    }

    /// <summary>
    /// The fill area stretches over the slider but is 40 units narrower, so the track is 360 units
    /// long, from -180 to 180. Values are measured along that track and not along the 400 unit
    /// background.
    /// </summary>
    private Slider MakeSlider(out RectTransform fill, out RectTransform handle)
    {
        var slider = ui.Image("Slider", Vector2.Zero, new Vector2(400, 40)).GameObject.AddComponent<Slider>();
        RectTransform area = ui.Rect("Fill Area", Vector2.Zero, new Vector2(-40, 0), slider.GameObject);
        area.anchorMin = Vector2.Zero;
        area.anchorMax = Vector2.One;
        fill = ui.Image("Fill", Vector2.Zero, Vector2.Zero, area.GameObject).rectTransform;
        handle = ui.Image("Handle", Vector2.Zero, new Vector2(20, 0), area.GameObject).rectTransform;
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    [Fact]
    public void A_slider_follows_a_press_and_a_drag_along_its_track()
    {
        Slider slider = MakeSlider(out RectTransform fill, out RectTransform handle);
        slider.minValue = 10;
        slider.maxValue = 20;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        // A press at -90 is (-90 + 180) / 360 = 0.25 of the track, which gives 10 + 0.25 × 10 =
        // 12.5.
        ui.Host.PressPointer(ui.Screen(new Vector2(-90, 0)));
        ui.Host.Frame();
        Assert.Equal(12.5f, slider.value, 4);
        ui.Host.MovePointer(ui.Screen(new Vector2(90, 0)));
        ui.Host.Frame();
        // The drag goes on far outside the slider and is held at the end of the track.
        ui.Host.MovePointer(ui.Screen(new Vector2(900, 0)));
        ui.Host.Frame();
        ui.Host.ReleasePointer(ui.Screen(new Vector2(0, 0)));
        ui.Host.Frame();
        Assert.Equal(20f, slider.value);
        // One event came from the press and one from each of the two moves. Letting go at the
        // centre must not move the value again.
        Assert.Equal(3, seen.Count);
        Assert.Equal(1f, fill.anchorMax.X);
        Assert.Equal(1f, handle.anchorMin.X);
    }

    /// <summary>
    /// The range is 0 to 10, and NaN falls back to its lower end. The fill's right anchor follows
    /// the stored value and not the one that was set, so -5 gives 0 and 3.7 gives 0.37.
    /// </summary>
    [Theory]
    [InlineData(false, 3.7f, 3.7f)]
    [InlineData(true, 3.7f, 4f)]
    [InlineData(false, -5f, 0f)]
    [InlineData(false, float.NaN, 0f)]
    public void A_slider_keeps_its_value_in_range_and_whole_when_asked(bool whole, float set, float expected)
    {
        Slider slider = MakeSlider(out RectTransform fill, out _);
        slider.maxValue = 10;
        slider.wholeNumbers = whole;
        slider.value = set;
        Assert.Equal(expected, slider.value, 4);
        Assert.Equal(expected / 10f, fill.anchorMax.X, 4);
    }

    private Dropdown MakeDropdown()
    {
        var dropdown = ui.Image("Skin", new Vector2(0, 200), new Vector2(300, 50)).GameObject.AddComponent<Dropdown>();
        dropdown.captionText = ui.Text("Label", string.Empty, Vector2.Zero, new Vector2(280, 50), dropdown.GameObject);
        dropdown.AddOptions(["Salmon", "Tuna", "Eel"]);
        return dropdown;
    }

    [Fact]
    public void A_dropdown_opens_below_itself_and_a_chosen_entry_sets_its_value()
    {
        Dropdown dropdown = MakeDropdown();
        var seen = new List<int>();
        dropdown.onValueChanged.AddListener(seen.Add);
        Assert.Equal("Salmon", dropdown.captionText!.text);
        ui.Click(new Vector2(0, 200));
        Assert.True(dropdown.isExpanded);
        // From the dropdown's centre this goes down 25 to its lower edge, 50 past the first entry
        // and 25 to the middle of the second, which ends at y = 100 on "Tuna".
        ui.Click(new Vector2(0, 200 - 25 - 50 - 25));
        Assert.False(dropdown.isExpanded);
        Assert.Equal(1, dropdown.value);
        Assert.Equal("Tuna", dropdown.captionText.text);
        Assert.Equal([1], seen);
    }

    [Fact]
    public void A_press_outside_an_open_dropdown_closes_it_and_reaches_nothing_else()
    {
        Dropdown dropdown = MakeDropdown();
        ui.Button("Behind", new Vector2(0, -300), new Vector2(200, 200));
        ui.Click(new Vector2(0, 200));
        // The button spans y -400 to -200, clear of the three entries that end at 25. Only the
        // open list can keep this click from it.
        ui.Click(new Vector2(0, -300));
        Assert.False(dropdown.isExpanded);
        Assert.Empty(ui.Clicks);
        Assert.Equal(0, dropdown.value);
        ui.Host.Frame();
        // The list may be gone from the world or still be listed as destroyed; both count as
        // closed.
        Assert.DoesNotContain(ui.World.Objects, o => o.Name == "Skin List" && !o.IsDestroyed);
    }

    /// <summary>
    /// With three options the last index is 2, so 7 is lowered to it and -1 raised to 0. With no
    /// options left the value is 0 and the caption is empty.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(-1, 0)]
    public void A_dropdown_value_stays_within_its_options(int set, int expected)
    {
        Dropdown dropdown = MakeDropdown();
        dropdown.value = set;
        Assert.Equal(expected, dropdown.value);
        dropdown.ClearOptions();
        Assert.Equal(0, dropdown.value);
        Assert.Equal(string.Empty, dropdown.captionText!.text);
    }
}
