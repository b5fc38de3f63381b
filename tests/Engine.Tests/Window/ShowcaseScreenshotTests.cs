/*
 * Checks one saved picture of the showcase by probing single pixels and by counting pixels of a
 * colour inside rectangles. The class fixture shares one ShowcaseShot, which runs the game when
 * Run or Picture is first read and keeps the result, so the tests can run in any order. Without a
 * display the attributes skip the tests and the game is not started. The places hold only for this
 * picture size and scene layout, so moving a widget or the camera means measuring them again.
 */
namespace SushiBelt.Engine.Tests.Window;

/// <summary>
/// Pixels of the showcase at 1280×720. The widget panel is laid out on a 1920×1080 canvas, so one canvas unit is
/// 2/3 of a pixel; the places below are the canvas places the scene gives its widgets, in pixels from the top left.
/// </summary>
public class ShowcaseScreenshotTests : IClassFixture<ShowcaseShot>
{
    private static readonly (int R, int G, int B) Sky = (135, 199, 235);
    private static readonly (int R, int G, int B) Wasabi = (140, 204, 64);

    private readonly ShowcaseShot shot;

    public ShowcaseScreenshotTests(ShowcaseShot shot) => this.shot = shot;

    [DisplayFact]
    public void The_showcase_runs_its_frames_and_saves_a_full_size_picture()
    {
        // The exit code comes first, with the whole run as the message, because Picture throws
        // when no screenshot was saved.
        Assert.True(shot.Run.ExitCode == 0, shot.Run.ToString());
        Assert.Equal((1280, 720), (shot.Picture.Width, shot.Picture.Height));
        Assert.Contains("Drew 120 frames", shot.Run.Output);
    }

    [DisplayFact]
    public void Sky_fills_the_top_between_the_panel_and_the_gui_label()
    {
        // Sky is compared exactly, without the tolerance of Near.
        Assert.Equal(Sky, shot.Picture.At(640, 10));
        Assert.Equal(Sky, shot.Picture.At(900, 40));
    }

    [DisplayFact]
    public void The_sun_lights_the_cube_top_and_leaves_its_side_in_shade()
    {
        (int r, int g, int b) top = shot.Picture.At(550, 362);
        (int r, int g, int b) side = shot.Picture.At(520, 410);
        (int r, int g, int b) ground = shot.Picture.At(640, 690);

        Assert.True(top.r > 200 && top.g < 100 && top.b < 100, $"cube top is {top}");
        // The side is judged against the lit top and not by a fixed value: with a top red of 210,
        // the side must be below 150.
        Assert.True(side.r < top.r - 60, $"shaded side {side} against lit top {top}");
        Assert.True(ground.g > 200 && ground.g > ground.r + 40, $"lit ground is {ground}");
    }

    /// <summary>
    /// Panel places are two thirds of the canvas places: the check mark at (54, 526) is canvas (81,
    /// 789). The two rows for the panel in the world depend on the camera instead.
    /// </summary>
    [DisplayTheory]
    [InlineData("drop button", 50, 260, 250, 128, 97)]
    [InlineData("name field", 300, 345, 247, 242, 224)]
    [InlineData("toggle's check mark", 54, 526, 140, 204, 64)]
    [InlineData("filled part of the dial", 105, 186, 140, 204, 64)]
    [InlineData("upgrade button on the station panel in the world", 930, 160, 250, 128, 97)]
    [InlineData("filled part of the world panel's progress bar", 840, 133, 140, 204, 64)]
    public void Widgets_show_their_colours_where_the_panel_places_them(string widget, int x, int y, int r, int g, int b)
    {
        Assert.True(Near((r, g, b), shot.Picture.At(x, y)), $"{widget} at ({x}, {y}) is {shot.Picture.At(x, y)}");
    }

    [DisplayFact]
    public void The_radial_fill_leaves_its_last_part_and_the_corners_of_its_disc_unfilled()
    {
        // The first point would be green if the dial were filled all the way round, the second if
        // the fill were a square and not a disc.
        Assert.False(Near(Wasabi, shot.Picture.At(62, 165)), $"the unfilled wedge is {shot.Picture.At(62, 165)}");
        Assert.False(Near(Wasabi, shot.Picture.At(120, 226)), $"the corner outside the disc is {shot.Picture.At(120, 226)}");
    }

    [DisplayFact]
    public void The_shadowed_title_shows_gold_letters_over_dark_shadow()
    {
        // Letters are counted over an area, since a single pixel could fall between strokes or on
        // a blended edge. The rectangle spans x 37 to 286 and y 30 to 69.
        int gold = shot.Picture.Count(37, 30, 250, 40, c => c.R > 220 && c.G is > 170 and < 220 && c.B < 110);
        int shadow = shot.Picture.Count(37, 30, 250, 40, c => c.R < 25 && c.G < 30 && c.B < 40);

        Assert.True(gold > 300, $"{gold} gold title pixels");
        Assert.True(shadow > 150, $"{shadow} shadow pixels");
    }

    [DisplayTheory]
    [InlineData("OnGUI label", 964, 16, 300, 64)]
    [InlineData("world label under the glass", 460, 615, 185, 40)]
    [InlineData("drop button's caption", 140, 256, 130, 30)]
    public void Labels_draw_white_letters_in_their_areas(string label, int left, int top, int width, int height)
    {
        // All three channels must be above 235, which keeps out the sky, whose blue is exactly
        // 235, and the name field, whose blue is 224.
        int white = shot.Picture.Count(left, top, width, height, c => c.R > 235 && c.G > 235 && c.B > 235);

        Assert.True(white > 80, $"{white} white pixels in the {label}");
    }

    [DisplayFact]
    public void The_crate_in_front_of_the_world_panel_hides_its_corner_and_the_panel_title_shows_gold_letters()
    {
        (int r, int g, int b) corner = shot.Picture.At(1000, 190);
        int gold = shot.Picture.Count(830, 73, 150, 20, c => c.R > 220 && c.G is > 170 and < 220 && c.B < 110);

        // The crate must be brownish: red and green well above blue. The limit of 230 on red rules
        // out the button colour, whose red is 250.
        Assert.True(corner.r > corner.b + 60 && corner.g > corner.b + 30 && corner.r < 230, $"the panel's corner shows {corner}, not the crate");
        Assert.True(gold > 150, $"{gold} gold pixels in the world panel's title");
    }

    /// <summary>
    /// Each channel may be off by up to 6 either way: for an expected 140, 134 to 146 pass and 147
    /// fails.
    /// </summary>
    private static bool Near((int R, int G, int B) expected, (int R, int G, int B) actual) =>
        Math.Abs(expected.R - actual.R) <= 6 && Math.Abs(expected.G - actual.G) <= 6 && Math.Abs(expected.B - actual.B) <= 6;
}
