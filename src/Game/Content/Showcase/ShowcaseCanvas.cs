/*
 * Builds the showcase's column of widgets out of ShowcaseUi rects and connects it to three scene
 * objects the caller has already made. Build creates the canvas and the panel, then calls one
 * method per widget, handing each its distance from the panel's top. The rows do not measure each
 * other, so making one taller means moving those below it by hand. No state is kept here: the
 * listeners hold the ball, the water and the sparks. The slider and the toggle get their start
 * values before their listeners, so building the panel does not itself change the scene.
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
    /// <summary>
    /// Each row starts Inset from the panel's left edge and is Column wide, so the panel comes to
    /// 32 + 496 + 32 = 560 units.
    /// </summary>
    private const float Inset = 32f;
    private const float Column = 496f;
    /// <summary>
    /// The horizontal water speed at slider value 1, used in both directions: a speed of 0.25 shows
    /// as 0.25 / 0.6, about 0.42, and a slider value of 0.5 sets a speed of 0.3.
    /// </summary>
    private const float WaterSpeedAtFullSlider = 0.6f;

    public static void Build(DropRepeater ball, TextureScroller water, ParticleSystem sparks)
    {
        var canvasObject = new GameObject("Canvas") { Layer = Layers.UI };
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.referenceResolution = new Vector2(1920f, 1080f);
        canvas.matchWidthOrHeight = 0.5f;

        // The height is fixed as well: the last row starts at 740 and is 52 tall, so it ends at
        // 792 and leaves 38 units of the 830. Another row needs a taller panel.
        RectTransform panelRect = ShowcaseUi.Place("Panel", canvasObject.Transform, new Vector2(24f, 24f), new Vector2(Inset * 2f + Column, 830f));
        ShowcaseUi.Fill(panelRect, ShowcasePalette.Panel);
        Transform panel = panelRect.Transform;

        Text title = ShowcaseUi.Write(ShowcaseUi.Place("Title", panel, new Vector2(Inset, 20f), new Vector2(Column, 70f)), "Engine showcase", 50, ShowcasePalette.Gold);
        var shadow = title.GameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0f, 0f, 0f, 0.7f);
        shadow.effectDistance = new Vector2(4f, -4f);

        ShowcaseUi.Write(ShowcaseUi.Place("Intro", panel, new Vector2(Inset, 96f), new Vector2(Column, 76f)),
            "Plain, <color=#ffcc4d>rich</color> and wrapped UI text over a lit 3D scene.", 26, ShowcasePalette.MutedText, TextAnchor.UpperLeft);

        Dial(panel, 190f);
        DropButton(panel, 350f, ball);
        NameField(panel, 446f);
        SushiDropdown(panel, 534f);
        SpeedSlider(panel, 626f, water);
        SparksToggle(panel, 740f, sparks);
    }

    private static void Dial(Transform panel, float top)
    {
        // The backing is a whole disc, so the part of the turn that the coloured disc leaves
        // unfilled still reads as a dial. The coloured disc is its child, stretched to the same
        // rect.
        RectTransform back = ShowcaseUi.Place("Dial Back", panel, new Vector2(Inset, top), new Vector2(130f, 130f));
        ShowcaseUi.Fill(back, ShowcasePalette.Field).sprite = Disc(ShowcasePalette.Rice);
        Image dial = ShowcaseUi.Fill(ShowcaseUi.Stretch("Dial", back.Transform, Vector2.Zero, Vector2.One), ShowcasePalette.Wasabi);
        dial.sprite = Disc(Color.White);
        dial.type = ImageType.Filled;
        dial.fillMethod = FillMethod.Radial360;
        dial.fillOrigin = 2;
        // The label below repeats this amount as fixed text, so the two have to be changed
        // together.
        dial.fillAmount = 0.7f;
        ShowcaseUi.Write(ShowcaseUi.Place("Dial Label", panel, new Vector2(Inset + 160f, top), new Vector2(Column - 160f, 130f)),
            "Radial fill\n70% of a turn", 30, ShowcasePalette.Text);
    }

    private static void DropButton(Transform panel, float top, DropRepeater ball)
    {
        RectTransform rect = ShowcaseUi.Place("Drop Button", panel, new Vector2(Inset, top), new Vector2(Column, 72f));
        // Fill leaves raycasts off unless asked; without them the button's face would not be there
        // for the pointer to hit.
        ShowcaseUi.Fill(rect, ShowcasePalette.Salmon, raycastTarget: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.onClick.AddListener(ball.Drop);
        ShowcaseUi.Caption(rect.Transform, "Drop the ball", 32, ShowcasePalette.Text, 0f, TextAnchor.MiddleCenter);
    }

    private static void NameField(Transform panel, float top)
    {
        RectTransform rect = ShowcaseUi.Place("Name Field", panel, new Vector2(Inset, top), new Vector2(Column, 64f));
        ShowcaseUi.Fill(rect, ShowcasePalette.Rice, raycastTarget: true);
        var field = rect.GameObject.AddComponent<InputField>();
        field.characterLimit = 24;
        // Both captions use an inset of 18, so typed text begins where the hint stood and has 496
        // - 36 = 460 units of width. Caption names each object "Label", hence the new name that
        // tells the hint from the typed text.
        Text hint = ShowcaseUi.Caption(rect.Transform, "Name your sushi...", 28, new Color(0.45f, 0.5f, 0.6f), 18f);
        hint.GameObject.Name = "Placeholder";
        field.placeholder = hint;
        field.textComponent = ShowcaseUi.Caption(rect.Transform, string.Empty, 28, ShowcasePalette.Panel.WithAlpha(1f), 18f);
    }

    private static void SushiDropdown(Transform panel, float top)
    {
        RectTransform rect = ShowcaseUi.Place("Sushi Dropdown", panel, new Vector2(Inset, top), new Vector2(Column, 64f));
        ShowcaseUi.Fill(rect, ShowcasePalette.Field, raycastTarget: true);
        var dropdown = rect.GameObject.AddComponent<Dropdown>();
        dropdown.itemColor = ShowcasePalette.Field;
        dropdown.selectedItemColor = ShowcasePalette.Ocean;
        dropdown.captionText = ShowcaseUi.Caption(rect.Transform, string.Empty, 28, ShowcasePalette.Text, 18f);
        dropdown.AddOptions(["Salmon nigiri", "Tuna maki", "Eel roll"]);

        RectTransform arrow = ShowcaseUi.Place("Arrow", rect.Transform, new Vector2(Column - 48f, 24f), new Vector2(28f, 16f));
        // Each row is lit where u lies within v / 2 of the middle, so the triangle widens as y
        // grows: of the 14 pixels, none are lit at y = 0, two at y = 1 and all at y = 7. The 14 by
        // 8 mask fills a 28 by 16 rect, so with point sampling a pixel covers 2 by 2 units.
        ShowcaseUi.Fill(arrow, ShowcasePalette.Gold).sprite = Sprite.Create(
            ShowcaseUi.Mask("Arrow", 14, 8, Color.White, static (u, v) => MathF.Abs(u - 0.5f) <= v * 0.5f, FilterMode.Point));
    }

    private static void SpeedSlider(Transform panel, float top, TextureScroller water)
    {
        ShowcaseUi.Write(ShowcaseUi.Place("Slider Label", panel, new Vector2(Inset, top), new Vector2(Column, 40f)), "Water speed", 28, ShowcasePalette.Text);
        RectTransform rect = ShowcaseUi.Place("Speed Slider", panel, new Vector2(Inset, top + 50f), new Vector2(Column, 36f));
        var slider = rect.GameObject.AddComponent<Slider>();
        RectTransform track = ShowcaseUi.Stretch("Track", rect.Transform, new Vector2(0f, 0.3f), new Vector2(1f, 0.7f));
        ShowcaseUi.Fill(track, ShowcasePalette.Field, raycastTarget: true);
        RectTransform fill = ShowcaseUi.Stretch("Fill", track.Transform, Vector2.Zero, Vector2.One);
        ShowcaseUi.Fill(fill, ShowcasePalette.Ocean);
        RectTransform handle = ShowcaseUi.Stretch("Handle", track.Transform, Vector2.Zero, new Vector2(0f, 1f));
        // Added to the anchored size: the handle's anchors span no width and the track's full
        // height, 0.4 of 36 = 14.4, so it measures 30 by 40.4 and stands out above and below the
        // track.
        handle.sizeDelta = new Vector2(30f, 26f);
        Image knob = ShowcaseUi.Fill(handle, ShowcasePalette.Rice, raycastTarget: true);
        knob.sprite = Disc(Color.White);
        slider.targetGraphic = knob;
        slider.fillRect = fill;
        slider.handleRect = handle;
        // Read from the water so the handle starts where the scene already is, and set before the
        // listener is added so that this does not write the speed back.
        slider.value = water.speed.X / WaterSpeedAtFullSlider;
        // Only X follows the slider; Y is read again at each change, so a vertical speed set
        // elsewhere survives.
        slider.onValueChanged.AddListener(v => water.speed = new Vector2(v * WaterSpeedAtFullSlider, water.speed.Y));
    }

    private static void SparksToggle(Transform panel, float top, ParticleSystem sparks)
    {
        RectTransform rect = ShowcaseUi.Place("Sparks Toggle", panel, new Vector2(Inset, top), new Vector2(Column, 52f));
        var toggle = rect.GameObject.AddComponent<Toggle>();
        RectTransform box = ShowcaseUi.Place("Box", rect.Transform, Vector2.Zero, new Vector2(52f, 52f));
        toggle.targetGraphic = ShowcaseUi.Fill(box, ShowcasePalette.Rice, raycastTarget: true);
        RectTransform mark = ShowcaseUi.Stretch("Checkmark", box.Transform, Vector2.Zero, Vector2.One);
        // A negative size shrinks the stretched rect: 52 - 16 = 36 units square, an 8 unit margin
        // inside the box.
        mark.sizeDelta = new Vector2(-16f, -16f);
        toggle.graphic = ShowcaseUi.Fill(mark, ShowcasePalette.Wasabi);
        // Matches sparks that are already running, and comes before the listener so that building
        // the toggle does not call Play.
        toggle.isOn = true;
        toggle.onValueChanged.AddListener(on =>
        {
            if (on) sparks.Play();
            else sparks.Stop();
        });
        RectTransform label = ShowcaseUi.Place("Toggle Label", rect.Transform, new Vector2(72f, 0f), new Vector2(Column - 72f, 52f));
        ShowcaseUi.Write(label, "Sparks", 28, ShowcasePalette.Text);
    }

    /// <summary>
    /// A circle of radius 0.5 around the middle, compared as squares (0.5 * 0.5 = 0.25), touches
    /// all four edges and leaves the corners clear. Each call paints a new 64 by 64 texture.
    /// </summary>
    private static Sprite Disc(Color color) =>
        Sprite.Create(ShowcaseUi.Mask("Disc", 64, 64, color, static (u, v) => (u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f) <= 0.25f));
}
