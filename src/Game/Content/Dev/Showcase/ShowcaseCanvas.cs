/*
 * Builds the widget panel and connects its controls to objects the scene has already made. Build
 * lays the rows out by fixed top offsets, and one helper per row makes the node, attaches its
 * control component and hooks up the graphics and listeners. The listeners hold direct references
 * to the ball, the water and the sparks, so those three must exist before Build runs. Nothing here
 * runs per frame; after building, only widget events change the scene.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content.Showcase;

/// <summary>
/// The showcase's screen: a panel down the left side with one of each widget, stacked from the top, each wired
/// to something in the scene (the button drops the ball, the slider sets the water's speed, the toggle the sparks).
/// </summary>
internal static class ShowcaseCanvas
{
    private const float Inset = 32f;
    private const float Column = 496f;
    /// <summary>
    /// Texture lengths per second at a slider value of 1. The slider row divides by it to show a
    /// speed and multiplies by it to set one, so both directions must keep using the same constant.
    /// </summary>
    private const float WaterSpeedAtFullSlider = 0.6f;

    public static void Build(DropRepeater ball, TextureScroller water, ParticleSystem sparks) =>
        _ = new ScreenCanvas
        {
            Children =
            {
                new UiPanel("Panel")
                {
                    // The width is 32 * 2 + 496 = 560, an inset on either side of the column. Rows
                    // don't flow: the last starts at 740 and is 52 high, ending at 792 of the 830,
                    // so a taller or added row means moving the offsets below it and perhaps
                    // raising the height.
                    TopLeftAt = new(24f, 24f), Size = new(Inset * 2f + Column, 830f), Color = Palette.Panel,
                    Children =
                    {
                        new UiText("Title", "Engine showcase")
                        {
                            TopLeftAt = new(Inset, 20f), Size = new(Column, 70f), FontSize = 50, Color = Palette.Gold, Align = TextAnchor.MiddleLeft, Shadow = TextShadow.Strong,
                        },
                        new UiText("Intro", "Plain, <color=#ffcc4d>rich</color> and wrapped UI text over a lit 3D scene.")
                        {
                            TopLeftAt = new(Inset, 96f), Size = new(Column, 76f), FontSize = 26, Color = Palette.MutedText, Align = TextAnchor.UpperLeft,
                        },
                        Dial(190f),
                        new UiText("Dial Label", "Radial fill\n70% of a turn") { TopLeftAt = new(Inset + 160f, 190f), Size = new(Column - 160f, 130f), FontSize = 30, Align = TextAnchor.MiddleLeft },
                        DropButton(350f, ball),
                        NameField(446f),
                        SushiDropdown(534f),
                        new UiText("Slider Label", "Water speed") { TopLeftAt = new(Inset, 626f), Size = new(Column, 40f), FontSize = 28, Align = TextAnchor.MiddleLeft },
                        SpeedSlider(676f, water),
                        SparksToggle(740f, sparks),
                    },
                },
            },
        };

    private static UiPanel Dial(float top) =>
        new("Dial Back")
        {
            TopLeftAt = new(Inset, top), Size = new(130f, 130f), Color = Palette.Field, Sprite = Masks.Disc(Palette.Rice),
            Children =
            {
                new UiPanel("Dial")
                {
                    // Lies over the whole of the backing disc and is filled to 0.7, which is 252
                    // of 360 degrees, so the backing shows through in the remaining 108. The label
                    // beside it states the same 70% as plain text and must be changed along with
                    // it.
                    Span = UiNode.Whole, Color = Palette.Wasabi, Sprite = Masks.Disc(Color.White),
                    Image = { type = ImageType.Filled, fillMethod = FillMethod.Radial360, fillOrigin = 2, fillAmount = 0.7f },
                },
            },
        };

    private static Node DropButton(float top, DropRepeater ball)
    {
        Node button = new UiPanel("Drop Button")
        {
            TopLeftAt = new(Inset, top), Size = new(Column, 72f), Color = Palette.Salmon, RaycastTarget = true,
            Children = { Caption("Drop the ball", 32, Palette.Text, 0f, TextAnchor.MiddleCenter) },
        }.With(out Button click);
        // Drop also zeroes the repeater's waiting time, so a click starts a full new interval
        // instead of being followed shortly by the automatic drop.
        click.onClick.AddListener(ball.Drop);
        return button;
    }

    private static Node NameField(float top)
    {
        // Assigned inside the initializer below, so the parts can be handed to the input
        // component, which With only supplies once the whole tree has been built.
        UiText hint, typed;
        Node field = new UiPanel("Name Field")
        {
            TopLeftAt = new(Inset, top), Size = new(Column, 64f), Color = Palette.Rice, RaycastTarget = true,
            Children =
            {
                (hint = Caption("Name your sushi...", 28, Palette.HintText, 18f, name: "Placeholder")),
                (typed = Caption(string.Empty, 28, Palette.Panel.WithAlpha(1f), 18f)),
            },
        }.With(out InputField input);
        input.characterLimit = 24;
        input.placeholder = hint.Text;
        input.textComponent = typed.Text;
        return field;
    }

    private static Node SushiDropdown(float top)
    {
        // Starts empty and is given to the dropdown as its captionText, the text that shows the
        // current choice.
        UiText caption;
        Node node = new UiPanel("Sushi Dropdown")
        {
            TopLeftAt = new(Inset, top), Size = new(Column, 64f), Color = Palette.Field, RaycastTarget = true,
            Children =
            {
                (caption = Caption(string.Empty, 28, Palette.Text, 18f)),
                new UiPanel("Arrow") { TopLeftAt = new(Column - 48f, 24f), Size = new(28f, 16f), Color = Palette.Gold, Sprite = Masks.DownArrow(Color.White) },
            },
        }.With(out Dropdown dropdown);
        dropdown.itemColor = Palette.Field;
        dropdown.selectedItemColor = Palette.Ocean;
        dropdown.captionText = caption.Text;
        dropdown.AddOptions(["Salmon nigiri", "Tuna maki", "Eel roll"]);
        return node;
    }

    private static Node SpeedSlider(float top, TextureScroller water)
    {
        UiPanel fill, knob;
        Node node = new UiNode("Speed Slider")
        {
            TopLeftAt = new(Inset, top), Size = new(Column, 36f),
            Children =
            {
                new UiPanel("Track")
                {
                    // The track takes the middle 40% of the row, 0.4 * 36 = 14.4 units high. The
                    // handle's Size is added to its span, which has no width and the track's full
                    // height, so it comes out 30 wide and 14.4 + 26 = 40.4 high, overhanging the
                    // track above and below.
                    Span = (new(0f, 0.3f), new(1f, 0.7f)), Color = Palette.Field, RaycastTarget = true,
                    Children =
                    {
                        (fill = new UiPanel("Fill") { Span = UiNode.Whole, Color = Palette.Ocean }),
                        (knob = new UiPanel("Handle") { Span = (Vector2.Zero, new(0f, 1f)), Size = new(30f, 26f), Color = Palette.Rice, RaycastTarget = true, Sprite = Masks.Disc(Color.White) }),
                    },
                },
            },
        }.With(out Slider slider);
        slider.targetGraphic = knob.Image;
        slider.fillRect = fill.Rect;
        slider.handleRect = knob.Rect;
        // Puts the handle where the water's present speed is: the showcase's 0.25 gives 0.25 /
        // 0.6, about 0.42. It is set before the listener is added, so this assignment can't write
        // back to the water.
        slider.value = water.speed.X / WaterSpeedAtFullSlider;
        // Only the u speed follows the slider; the v speed is read again at each change and passed
        // through as it is.
        slider.onValueChanged.AddListener(v => water.speed = new Vector2(v * WaterSpeedAtFullSlider, water.speed.Y));
        return node;
    }

    private static Node SparksToggle(float top, ParticleSystem sparks)
    {
        // The toggle needs both: the box as its target graphic and the mark as the graphic that
        // shows the state. The mark spans the box less 16 units each way, so it is 36 across
        // inside 52.
        UiPanel box, mark;
        Node node = new UiNode("Sparks Toggle")
        {
            TopLeftAt = new(Inset, top), Size = new(Column, 52f),
            Children =
            {
                (box = new UiPanel("Box")
                {
                    TopLeftAt = Vector2.Zero, Size = new(52f, 52f), Color = Palette.Rice, RaycastTarget = true,
                    Children = { (mark = new UiPanel("Checkmark") { Span = UiNode.Whole, Size = new(-16f, -16f), Color = Palette.Wasabi }) },
                }),
                new UiText("Toggle Label", "Sparks") { TopLeftAt = new(72f, 0f), Size = new(Column - 72f, 52f), FontSize = 28, Align = TextAnchor.MiddleLeft },
            },
        }.With(out Toggle toggle);
        toggle.targetGraphic = box.Image;
        toggle.graphic = mark.Image;
        // Matches the sparks, which the scene sets up as looping. Coming before the listener is
        // added, it sets the tick without calling Play.
        toggle.isOn = true;
        toggle.onValueChanged.AddListener(on =>
        {
            if (on) sparks.Play();
            else sparks.Stop();
        });
        return node;
    }

    /// <summary>A text filling its parent less <paramref name="inset"/> canvas units on the left and right.</summary>
    private static UiText Caption(string text, int fontSize, Color color, float inset, TextAnchor align = TextAnchor.MiddleLeft, string name = "Label") =>
        new(name, text) { Span = UiNode.Whole, Size = new(-2f * inset, 0f), FontSize = fontSize, Color = color, Align = align };
}
