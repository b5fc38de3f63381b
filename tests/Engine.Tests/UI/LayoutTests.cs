/*
 * Checks how the canvas scale and the anchors, pivot, size and position of a rectangle decide
 * where it lands on screen. Each test builds its own scene for a window size, sets layout values
 * and compares screen rectangles, which are in pixels with y up, or local ones, which are in
 * canvas units. Some tests run a frame first and others read at once, so layout has to be right on
 * demand as well as after a frame. The numbers rest on a reference resolution of 1920 by 1080.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// Expected values are rounded to three decimals, so exact equality would fail; 0.01 absorbs
    /// the rounding.
    /// </summary>
    private static void Near(Rect expected, Rect actual) =>
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The blend is a geometric mean. At 1024 by 768 the ratios are 1024 / 1920 = 0.5333 and 768 /
    /// 1080 = 0.7111, and the root of their product is 0.6158, where a plain average would give
    /// 0.6222.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(1280, 720, 0f, 0.6666667f)]
    [InlineData(1280, 720, 1f, 0.6666667f)]
    [InlineData(1024, 768, 0f, 0.5333333f)]
    [InlineData(1024, 768, 1f, 0.7111111f)]
    [InlineData(1024, 768, 0.5f, 0.6158403f)]
    [InlineData(3840, 1080, 0.5f, 1.4142135f)]
    public void The_scale_factor_follows_width_height_or_a_blend_of_both(int width, int height, float match, float expected)
    {
        var ui = new UiScene(width, height);
        ui.Canvas.matchWidthOrHeight = match;
        Assert.Equal(expected, ui.Canvas.scaleFactor, 5);
    }

    /// <summary>
    /// The minimum acts only when the blended scale leaves the canvas too narrow. At 800 by 800 the
    /// blend is 0.5556, which makes it 1440 units wide, so the scale drops to 800 / 1600 = 0.5. At
    /// 1024 by 768 it is already about 1663 wide and keeps its blend. A minimum of 0 turns the rule
    /// off.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.6666667f)]
    [InlineData(3840, 1080, 1.4142135f)]
    [InlineData(1024, 768, 0.6158403f)]
    [InlineData(800, 800, 0.5f)]
    [InlineData(600, 1000, 0.375f)]
    [InlineData(600, 1000, 0.5379144f, 0f)]
    public void A_minimum_width_scales_a_screen_too_narrow_for_it_by_its_width(int width, int height, float expected, float minWidth = 1600f)
    {
        var ui = new UiScene(width, height);
        ui.Canvas.matchWidthOrHeight = 0.5f;
        ui.Canvas.minWidth = minWidth;
        // Stretched over the whole canvas with no size of its own, so its width is the canvas
        // width in canvas units.
        RectTransform row = ui.Rect("Row", Vector2.Zero, Vector2.Zero);
        row.anchorMin = Vector2.Zero;
        row.anchorMax = Vector2.One;
        ui.Host.Frame();

        Assert.Equal(expected, ui.Canvas.scaleFactor, 5);
        Assert.True(minWidth == 0f || row.rect.Width >= minWidth - 0.01f, $"the canvas is {row.rect.Width} wide");
    }

    /// <summary>
    /// Size is added to the span between the anchors. With equal anchors it is the size itself; the
    /// bottom bar spans the full width, so -40 leaves 1920 - 40 = 1880.
    /// </summary>
    private static readonly Dictionary<string, (Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Position, Vector2 Size)> Layouts = new()
    {
        ["centre"] = (new(0.5f), new(0.5f), new(0.5f), new(100, 50), new(200, 100)),
        ["top right"] = (Vector2.One, Vector2.One, Vector2.One, new(-20, -20), new(300, 80)),
        ["bottom bar"] = (Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 10), new(-40, 100)),
    };

    [Theory]
    [InlineData("centre", 1920, 1080, 0f, 960f, 540f, 200f, 100f)]
    [InlineData("centre", 1280, 720, 0f, 640f, 360f, 133.333f, 66.667f)]
    [InlineData("top right", 1920, 1080, 0f, 1600f, 980f, 300f, 80f)]
    [InlineData("top right", 1280, 720, 0f, 1066.667f, 653.333f, 200f, 53.333f)]
    [InlineData("top right", 1024, 768, 0f, 853.333f, 714.667f, 160f, 42.667f)]
    [InlineData("top right", 1024, 768, 1f, 796.444f, 696.889f, 213.333f, 56.889f)]
    [InlineData("bottom bar", 1920, 1080, 0f, 20f, 10f, 1880f, 100f)]
    [InlineData("bottom bar", 1280, 720, 0f, 13.333f, 6.667f, 1253.333f, 66.667f)]
    [InlineData("bottom bar", 1024, 768, 1f, 14.222f, 7.111f, 995.556f, 71.111f)]
    public void Anchored_rectangles_land_where_asked_at_each_window_size(string layout, int width, int height, float match, float x, float y, float w, float h)
    {
        var ui = new UiScene(width, height);
        ui.Canvas.matchWidthOrHeight = match;
        var (min, max, pivot, position, size) = Layouts[layout];
        RectTransform rt = ui.Rect("Widget", Vector2.Zero, size);
        rt.anchorMin = min;
        rt.anchorMax = max;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        ui.Host.Frame();

        // For "top right" at 1024 by 768 and match 0 the scale is 0.5333: the right edge is 1024 -
        // 10.667 = 1013.333, and 160 less gives x 853.333.
        Rect expected = new(x, y, w, h);
        Near(expected, rt.GetScreenRect());
        Near(expected.Size / ui.Canvas.scaleFactor, rt.rect.Size);
        // The transform sits at the pivot point of the rectangle, not at its corner or centre.
        Near(expected.Position + expected.Size * pivot, new Vector2(rt.Transform.Position.X, rt.Transform.Position.Y));
        Near(position, rt.anchoredPosition);
    }

    [Fact]
    public void A_resized_window_keeps_anchored_positions_and_moves_the_transform()
    {
        var ui = new UiScene();
        RectTransform rt = ui.Rect("Corner", new Vector2(-20, -20), new Vector2(300, 80));
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.One;
        ui.Host.Frame();
        Near(new Vector2(1900, 1060), new Vector2(rt.Transform.Position.X, rt.Transform.Position.Y));
        ui.World.SetScreenSize(1280, 720);
        ui.Host.Frame();
        Near(new Vector2(-20, -20), rt.anchoredPosition);
        // The offset of 20 units shrinks with the scale: 20 * 1280 / 1920 = 13.333 pixels.
        Near(new Vector2(1280 - 13.333f, 720 - 13.333f), new Vector2(rt.Transform.Position.X, rt.Transform.Position.Y));
    }

    [Fact]
    public void A_child_lays_out_in_its_parents_rectangle()
    {
        var ui = new UiScene();
        RectTransform parent = ui.Rect("Parent", Vector2.Zero, new Vector2(400, 200));
        RectTransform child = ui.Rect("Child", Vector2.Zero, new Vector2(-20, -20), parent.GameObject);
        child.anchorMin = Vector2.Zero;
        child.anchorMax = new Vector2(0.5f, 1f);
        child.pivot = new Vector2(0f, 0.5f);
        child.anchoredPosition = new Vector2(10, 0);
        // The parent spans x 760..1160 and y 440..640. The anchors take its left half, 200 by 200,
        // and -20 makes that 180 by 180. The pivot is on the left edge, so x is 760 + 10.
        Near(new Rect(770, 450, 180, 180), child.GetScreenRect());
        // Local points count from the pivot, here at (770, 540).
        Near(new Vector2(10, 10), child.ScreenToLocalPoint(new Vector2(780, 550)));
    }

    [Fact]
    public void Moving_the_transform_in_screen_pixels_moves_the_anchored_position()
    {
        var ui = new UiScene(1280, 720);
        RectTransform hand = ui.Rect("Hand", Vector2.Zero, new Vector2(60, 60));
        hand.Transform.Position = new Vector3(100, 200, 0);
        // The pixel position is turned back into canvas units from the centre anchor: (100 - 640)
        // / 0.6667 = -810 and (200 - 360) / 0.6667 = -240. The frame below must not lay the old
        // position out again.
        Near(new Vector2(-810, -240), hand.anchoredPosition);
        ui.Host.Frame();
        Near(new Vector2(100, 200), hand.GetScreenRect().Center);
    }

    [Fact]
    public void Local_scale_grows_a_rectangle_and_its_children_about_the_pivot()
    {
        var ui = new UiScene();
        RectTransform parent = ui.Rect("Parent", Vector2.Zero, new Vector2(100, 100));
        RectTransform child = ui.Rect("Child", new Vector2(25, 0), new Vector2(10, 10), parent.GameObject);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        Near(new Rect(860, 440, 200, 200), parent.GetScreenRect());
        // The parent's scale also doubles the child's offset: its centre is 960 + 25 * 2 = 1010,
        // and half of its 20 pixels is taken off.
        Near(new Rect(1000, 530, 20, 20), child.GetScreenRect());
    }

    /// <summary>
    /// The whole vector is refused, so the rectangle stays as it was, and the log names both
    /// property and object.
    /// </summary>
    [Theory]
    [InlineData("sizeDelta")]
    [InlineData("anchoredPosition")]
    [InlineData("anchorMin")]
    [InlineData("pivot")]
    public void Non_finite_values_are_refused_with_a_log_line(string property)
    {
        var ui = new UiScene();
        RectTransform rt = ui.Rect("Widget", new Vector2(5, 6), new Vector2(50, 60));
        Rect before = rt.GetScreenRect();
        var bad = new Vector2(float.NaN, float.PositiveInfinity);
        switch (property)
        {
            case "sizeDelta": rt.sizeDelta = bad; break;
            case "anchoredPosition": rt.anchoredPosition = bad; break;
            case "anchorMin": rt.anchorMin = bad; break;
            default: rt.pivot = bad; break;
        }
        ui.Host.Frame();
        Assert.Equal(before, rt.GetScreenRect());
        Assert.True(ui.World.Log.Contains($"Ignored a non-finite {property} for Widget."));
    }

    /// <summary>
    /// One zero axis is enough for refusal. The scale divides the window size by this value, and
    /// the old resolution stays in force.
    /// </summary>
    [Fact]
    public void A_reference_resolution_that_is_not_positive_is_refused()
    {
        var ui = new UiScene();
        ui.Canvas.referenceResolution = new Vector2(0, 1080);
        Assert.Equal(new Vector2(1920, 1080), ui.Canvas.referenceResolution);
        Assert.Contains(ui.World.Log.History, m => m.Type == LogType.Warning);
    }
}
