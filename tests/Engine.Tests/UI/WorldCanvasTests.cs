/*
 * Checks that canvases standing in the 3D world are hit, hovered and drawn where the camera sees
 * them. The constructor sets up a main camera and a turned panel with a button, and WorldCanvas
 * adds further canvases. ScreenOf projects a canvas point through the camera to a pixel, which the
 * tests then click or hover through the headless host. The projection uses the camera and canvas
 * as they are at that moment, so tests that move something afterwards take the point first.
 * Hovering is read after a frame has run.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.UI;

/// <summary>
/// A 200×80 world canvas ten units in front of a 60° camera at 1280×720, turned 50° about y so its right edge
/// is far nearer the camera than its left; one button covers it.
/// </summary>
public sealed class WorldCanvasTests
{
    /// <summary>
    /// World size of one canvas unit; WorldCanvas uses it as the scale of each canvas, so sizes and
    /// hit points can be given in canvas units.
    /// </summary>
    private const float Scale = Canvas.WorldUnitsPerCanvasUnit;
    private readonly UiScene ui = new(1280, 720);
    private readonly Camera camera;
    private readonly Canvas panel;

    public WorldCanvasTests()
    {
        ui.World.MakeCurrent();
        var cameraObject = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        camera = cameraObject.AddComponent<Camera>();
        panel = WorldCanvas("Panel", new Vector3(0f, 0f, 10f), Rotation.Euler(0f, 50f, 0f), new Vector2(200f, 80f));
        ui.Button("Panel Button", Vector2.Zero, new Vector2(200f, 80f), panel.GameObject);
    }

    /// <summary>
    /// The panel reaches 100 units to each side and 40 up and down. Each pair of points lies 2
    /// units inside and 2 units outside an edge, so a hit test that ignored the turn or the
    /// perspective would get some of them wrong.
    /// </summary>
    [Theory]
    [InlineData(98f, 0f, true)]
    [InlineData(102f, 0f, false)]
    [InlineData(-98f, 0f, true)]
    [InlineData(-102f, 0f, false)]
    [InlineData(60f, 38f, true)]
    [InlineData(60f, 42f, false)]
    [InlineData(-60f, -38f, true)]
    [InlineData(-60f, -42f, false)]
    public void A_click_near_the_edge_of_a_panel_seen_at_an_angle_hits_inside_and_misses_outside(float x, float y, bool hits)
    {
        ui.Host.Click(ScreenOf(panel, x, y));

        Assert.Equal(hits ? ["Panel Button"] : [], ui.Clicks);
    }

    [Fact]
    public void A_screen_widget_over_a_world_panel_takes_the_click_and_the_panel_gets_it_elsewhere()
    {
        Vector2 onPanel = ScreenOf(panel, 0f, 0f);
        Image cover = ui.Image("Cover", Vector2.Zero, new Vector2(40f, 40f));
        // Undoes UiScene.Screen: take away the screen centre (640, 360), then divide by the canvas
        // scale. This puts the cover exactly over the projected middle of the panel.
        cover.rectTransform.anchoredPosition = (onPanel - new Vector2(640f, 360f)) / ui.Canvas.scaleFactor;
        cover.GameObject.AddComponent<Button>().onClick.AddListener(() => ui.Clicks.Add("Cover"));

        ui.Host.Click(onPanel);
        // At 80 units to the right the pointer is past the small cover but still on the panel.
        ui.Host.Click(ScreenOf(panel, 80f, 0f));

        Assert.Equal(["Cover", "Panel Button"], ui.Clicks);
    }

    [Fact]
    public void Of_two_world_panels_under_the_pointer_the_nearer_takes_the_click_whatever_their_order()
    {
        Canvas near = WorldCanvas("Near", new Vector3(0f, 0f, 6f), Quaternion.Identity, new Vector2(40f, 40f));
        ui.Button("Near Button", Vector2.Zero, new Vector2(40f, 40f), near.GameObject);
        // A lower sorting order would put this canvas behind the panel if order decided, but its
        // depth of 6 against 10 has to win.
        near.sortingOrder = -1;

        ui.Host.Click(ScreenOf(near, 0f, 0f));

        Assert.Equal(["Near Button"], ui.Clicks);
    }

    [Fact]
    public void A_panel_facing_the_camera_is_hit_where_the_turned_camera_sees_it_and_not_where_its_own_turn_would_put_it()
    {
        camera.Transform.Rotation = Rotation.Euler(0f, 30f, 0f);
        // The camera looks along 30° and the bubble's own turn is -60°, a quarter turn apart, so
        // without faceCamera it would be seen edge-on and could hardly be hit.
        Canvas bubble = WorldCanvas("Bubble", camera.Transform.Position + camera.Transform.Forward * 8f, Rotation.Euler(0f, -60f, 0f), new Vector2(100f, 40f));
        bubble.faceCamera = true;
        ui.Button("Bubble Button", Vector2.Zero, new Vector2(100f, 40f), bubble.GameObject);
        Vector3 centre = bubble.Transform.Position;
        // One canvas unit along the camera's right, in world units. A bubble that faces the camera
        // reaches 50 of these to each side, so 45 hits and 55 misses.
        Vector3 right = Vector3.Transform(Vector3.UnitX, camera.Transform.Rotation) * Scale;

        ui.Host.Click(Screen(centre + right * 45f));
        ui.Host.Click(Screen(centre + right * 55f));

        Assert.Equal(["Bubble Button"], ui.Clicks);
    }

    [Fact]
    public void Nothing_on_a_world_canvas_is_hit_without_a_main_camera_or_from_behind_the_camera()
    {
        // Taken before the camera turns, because afterwards the panel has no place on the screen.
        // The first click then meets a panel behind the camera, the second a world without an
        // active main camera.
        Vector2 onPanel = ScreenOf(panel, 0f, 0f);
        camera.Transform.Rotation = Rotation.Euler(0f, 180f, 0f);
        ui.Host.Click(onPanel);
        camera.GameObject.SetActive(false);
        ui.Host.Click(onPanel);

        Assert.Empty(ui.Clicks);
        Assert.Equal(0, ui.World.UI.BuildWorldDrawList(camera).Batches.Length);
    }

    /// <summary>
    /// The pointer is placed once and only the scene changes. Widening the view from 60° to 100°
    /// shrinks the picture to tan 30° / tan 50°, about 0.48, so the pointer that was at 95 is left
    /// outside the panel. Facing the camera does the opposite: 110 units along the panel turned by
    /// 50° are only about 71 sideways, which is within the 100 that the facing panel reaches.
    /// </summary>
    [Theory]
    [InlineData("none", 60f, "Panel Button")]
    [InlineData("none", 95f, "Panel Button")]
    [InlineData("none", 110f, null)]
    [InlineData("the panel's holder moved away", 60f, null)]
    [InlineData("the button stopped taking the pointer", 60f, null)]
    [InlineData("the camera turned away", 60f, null)]
    [InlineData("the camera's view widened", 95f, null)]
    [InlineData("the panel turned to face the camera", 110f, "Panel Button")]
    public void A_still_pointer_follows_what_changes_under_it_on_a_world_panel(string change, float x, string? expected)
    {
        var holder = new GameObject("Holder");
        // Moving the holder later changes where the panel is without touching the panel's own
        // local position.
        panel.Transform.SetParent(holder.Transform);
        ui.Host.MovePointer(ScreenOf(panel, x, 0f));
        // Lets the hover settle on the first state, so that the single frame after the change has
        // to notice it without any pointer movement.
        ui.Host.RunFrames(2);

        switch (change)
        {
            case "the panel's holder moved away": holder.Transform.Position = new Vector3(0f, 5f, 0f); break;
            case "the button stopped taking the pointer": panel.GetComponentInChildren<Image>()!.raycastTarget = false; break;
            case "the camera turned away": camera.Transform.Rotation = Rotation.Euler(0f, 90f, 0f); break;
            case "the camera's view widened": camera.FieldOfView = 100f; break;
            case "the panel turned to face the camera": panel.faceCamera = true; break;
        }
        ui.Host.Frame();

        Assert.Equal(expected, ui.World.UI.HoveredObject?.Name);
    }

    /// <summary>
    /// Both canvases are centred on the camera's axis, the near one at depth 6 and the panel at 10,
    /// so the pointer is over both. Depths 14 and 4 swap their order, and a height of 5 takes a
    /// canvas out from under the pointer.
    /// </summary>
    [Theory]
    [InlineData("none", "Near Button")]
    [InlineData("the near panel moved away", "Panel Button")]
    [InlineData("the near panel moved behind the far one", "Panel Button")]
    [InlineData("the far panel moved away", "Near Button")]
    [InlineData("the far panel moved in front of the near one", "Panel Button")]
    [InlineData("the near panel moved away and back", "Near Button")]
    public void A_still_pointer_over_two_world_panels_follows_the_one_that_moved(string change, string expected)
    {
        Canvas near = WorldCanvas("Near", new Vector3(0f, 0f, 6f), Quaternion.Identity, new Vector2(40f, 40f));
        ui.Button("Near Button", Vector2.Zero, new Vector2(40f, 40f), near.GameObject);
        ui.Host.MovePointer(ScreenOf(near, 0f, 0f));
        ui.Host.RunFrames(2);

        switch (change)
        {
            case "the near panel moved away": near.Transform.Position = new Vector3(0f, 5f, 6f); break;
            case "the near panel moved behind the far one": near.Transform.Position = new Vector3(0f, 0f, 14f); break;
            case "the far panel moved away": panel.Transform.Position = new Vector3(0f, 5f, 10f); break;
            case "the far panel moved in front of the near one": panel.Transform.Position = new Vector3(0f, 0f, 4f); break;
            case "the near panel moved away and back":
                near.Transform.Position = new Vector3(0f, 5f, 6f);
                // This frame lets the hover really pass to the panel, so the return is a second
                // change and not one that cancels out unseen.
                ui.Host.Frame();
                Assert.Equal("Panel Button", ui.World.UI.HoveredObject?.Name);
                near.Transform.Position = new Vector3(0f, 0f, 6f);
                break;
        }
        ui.Host.Frame();

        Assert.Equal(expected, ui.World.UI.HoveredObject?.Name);
    }

    [Fact]
    public void A_panel_taken_back_out_of_a_screen_canvas_is_hit_where_its_button_moved_while_it_was_inside()
    {
        RectTransform button = panel.Transform.GetChild(0).GetComponent<RectTransform>()!;
        // At 40 units wide the button covers -20 to 20, and after its move 40 to 80. The points 0
        // and 60 therefore tell the old place from the new one.
        button.sizeDelta = new Vector2(40f, 40f);
        ui.Host.Frame();
        panel.Transform.SetParent(ui.Canvas.Transform);
        // The frames around the move let the button be laid out inside the screen canvas, so a
        // place remembered from before would be out of date by the time the panel comes out.
        ui.Host.Frame();
        button.anchoredPosition = new Vector2(60f, 0f);
        ui.Host.Frame();
        panel.Transform.SetParent(null);

        Assert.Equal("nothing, Panel Button", $"{HoveredAt(panel, 0f, 0f) ?? "nothing"}, {HoveredAt(panel, 60f, 0f)}");
    }

    [Fact]
    public void A_sign_grown_while_hidden_is_hit_over_its_new_size_once_shown()
    {
        Canvas sign = WorldCanvas("Sign", new Vector3(0f, 0f, 6f), Quaternion.Identity, new Vector2(40f, 40f));
        sign.GameObject.AddComponent<Image>();
        // The sign reaches only 20 units to each side, so 80 is off it, and the null shows that
        // the panel behind is not under this point either. Once the sign is 200 wide it reaches
        // 100 and covers the point.
        Assert.Null(HoveredAt(sign, 80f, 0f));
        sign.GameObject.SetActive(false);
        // A frame passes while the sign is hidden, and its size changes before it is shown again.
        ui.Host.Frame();
        sign.GetComponent<RectTransform>()!.sizeDelta = new Vector2(200f, 40f);
        sign.GameObject.SetActive(true);

        Assert.Equal("Sign", HoveredAt(sign, 80f, 0f));
    }

    /// <summary>
    /// Moves the pointer to a canvas point, runs one frame so the hover is worked out again, and
    /// gives the hovered object's name or null. The pointer stays there afterwards.
    /// </summary>
    private string? HoveredAt(Canvas canvas, float x, float y)
    {
        ui.Host.MovePointer(ScreenOf(canvas, x, y));
        ui.Host.Frame();
        return ui.World.UI.HoveredObject?.Name;
    }

    [Fact]
    public void A_slider_on_a_world_panel_follows_the_pointer_along_its_track()
    {
        RectTransform track = ui.Rect("Track", Vector2.Zero, new Vector2(160f, 20f), panel.GameObject);
        track.GameObject.AddComponent<Image>();
        var slider = track.GameObject.AddComponent<Slider>();

        // The track runs from -80 to 80, so 40 is (40 + 80) / 160 = 0.75 of it. With no fill or
        // handle assigned, the slider's own rectangle serves as the track.
        ui.Host.Click(ScreenOf(panel, 40f, 0f));

        Assert.Equal(0.75f, slider.normalizedValue, 0.01f);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(20f)]
    [InlineData(25f)]
    public void Fills_and_texts_keep_their_canvas_sizes_and_shrink_on_screen_with_distance(float distance)
    {
        Canvas far = WorldCanvas("Far", new Vector3(0f, 0f, distance), Quaternion.Identity, new Vector2(200f, 80f));
        // Hides the fixture's panel, so that the list holds a single batch.
        panel.GameObject.SetActive(false);
        Image fill = ui.Image("Fill", Vector2.Zero, new Vector2(200f, 20f), far.GameObject);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0.25f;
        Text label = ui.Text("Label", "Upgrade 25$", new Vector2(0f, 25f), new Vector2(200f, 30f), far.GameObject);
        label.fontSize = 24;

        WorldCanvasDrawList list = ui.World.UI.BuildWorldDrawList(camera);

        WorldCanvasBatch batch = Assert.Single(list.Batches.ToArray());
        UIDrawCommand quad = list.Commands[batch.CommandStart];
        UIDrawCommand text = list.Commands[batch.CommandStart + 1];
        // Draw-list positions are canvas units from the canvas centre: a quarter of 200 gives a
        // quad 50 wide that starts at -100. It stays so at each distance; only the batch's matrix
        // carries the distance.
        Assert.Equal((UIDrawKind.Quad, -100f, 50f), (quad.Kind, quad.Rect.X, quad.Rect.Width));
        Assert.Equal((UIDrawKind.Text, 24f), (text.Kind, text.FontSize));
        // At a distance d the 60° view is 2 × d × tan 30° world units high and fills 720 pixels.
        // The text's 24 units are turned into world units by Scale and then into pixels by that
        // ratio, so twice the distance gives half the height.
        float expected = 24f * Scale * 720f / (2f * distance * MathF.Tan(30f * Rotation.Deg2Rad));
        float top = ProjectY(batch, text.Rect.Y), bottom = ProjectY(batch, text.Rect.Y + 24f);
        Assert.Equal(expected, bottom - top, 0.05f);
    }

    [Fact]
    public void World_batches_come_far_first_and_skip_canvases_behind_the_camera()
    {
        Canvas near = WorldCanvas("Near", new Vector3(1f, 0f, 4f), Quaternion.Identity, new Vector2(40f, 40f));
        ui.Image("Near Back", Vector2.Zero, new Vector2(40f, 40f), near.GameObject);
        Canvas behind = WorldCanvas("Behind", new Vector3(0f, 0f, -5f), Quaternion.Identity, new Vector2(40f, 40f));
        ui.Image("Behind Back", Vector2.Zero, new Vector2(40f, 40f), behind.GameObject);

        WorldCanvasBatch[] batches = ui.World.UI.BuildWorldDrawList(camera).Batches.ToArray();

        // The panel at depth 10 comes before the near canvas at 4, so that nearer canvases are
        // painted over farther ones. The canvas at -5 has no batch.
        Assert.Equal([panel, near], batches.Select(b => b.Canvas));
        // World canvases must not show up in the screen list as well, and the screen canvas itself
        // is empty here.
        Assert.Equal(0, ui.World.UI.BuildDrawList().Count);
    }

    /// <summary>The screen y (pixels down) of a draw-list y on the batch's canvas, at its x = 0.</summary>
    private float ProjectY(WorldCanvasBatch batch, float drawY)
    {
        Vector3 world = Vector3.Transform(new Vector3(0f, drawY, 0f), batch.DrawToWorld);
        // Screen counts y up from the bottom, so it is taken from the height to count down, as the
        // draw list does.
        return ui.World.ScreenHeight - Screen(world).Y;
    }

    /// <summary>
    /// Makes a canvas without a parent, with its size in canvas units and its position in world
    /// units. Adding the Canvas must also bring a RectTransform, because the size is set on it
    /// without a null check.
    /// </summary>
    private Canvas WorldCanvas(string name, Vector3 position, Quaternion rotation, Vector2 size)
    {
        var obj = new GameObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.WorldSpace;
        obj.GetComponent<RectTransform>()!.sizeDelta = size;
        obj.Transform.SetPositionAndRotation(position, rotation);
        obj.Transform.LocalScale = new Vector3(Scale);
        return canvas;
    }

    /// <summary>A canvas point (units from the canvas centre) through the canvas's own transform, on the screen.</summary>
    private Vector2 ScreenOf(Canvas canvas, float x, float y) => Screen(canvas.Transform.TransformPoint(new Vector3(x, y, 0f)));

    /// <summary>
    /// Gives pixels with y up, the form the host's pointer calls take. The depth is dropped, so the
    /// result does not tell whether the point is in front of the camera.
    /// </summary>
    private Vector2 Screen(Vector3 world)
    {
        Vector3 p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
