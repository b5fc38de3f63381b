/*
 * Checks the colours in pictures saved by the game's window. Most tests read the one picture held
 * by RenderCheckShot, a class fixture that xUnit creates once for them all, so they must only read
 * from it. The last two start game runs of their own in temporary folders, one to draw the main
 * scene and one to be refused for a bad screenshot path. Lit and blended surfaces are checked by
 * ranges or by comparing channels, as their exact colours depend on the shading.
 */
namespace SushiBelt.Engine.Tests.Window;

public class WindowScreenshotTests : IClassFixture<RenderCheckShot>
{
    // The render-check scene's sky, as the window clears to it.
    private static readonly (int R, int G, int B) Sky = (135, 199, 235);

    private readonly RenderCheckShot shot;

    public WindowScreenshotTests(RenderCheckShot shot) => this.shot = shot;

    [DisplayFact]
    public void The_window_saves_a_full_size_picture_and_exits_cleanly()
    {
        Assert.True(shot.Run.ExitCode == 0, shot.Run.ToString());
        Assert.Equal(1280, shot.Picture.Width);
        Assert.Equal(720, shot.Picture.Height);
        Assert.Contains("Saved a screenshot to", shot.Run.Output);
    }

    [DisplayFact]
    public void Sky_shows_above_and_the_sunlit_green_ground_below()
    {
        PngPixels picture = shot.Picture;

        Assert.Equal(Sky, picture.At(100, 10));
        (int r, int g, int b) = picture.At(640, 700);
        // Lit by ambient alone the ground would be about 71 green; the sun brings it near 200.
        Assert.InRange(g, 170, 235);
        // A grey of (200, 200, 200) would pass the range above; the lead of 60 over both red and
        // blue is what makes the ground green.
        Assert.True(g > r + 60 && g > b + 60, $"ground is {(r, g, b)}");
    }

    [DisplayFact]
    public void The_cube_in_the_middle_shows_its_red_front_face()
    {
        (int r, int g, int b) = shot.Picture.At(640, 420);

        Assert.True(r > 150 && g < 80 && b < 80, $"cube front is {(r, g, b)}");
    }

    [DisplayFact]
    public void The_see_through_sphere_blends_with_the_ground_behind_it()
    {
        (int r, int g, int b) glass = shot.Picture.At(756, 430);
        (int r, int g, int b) ground = shot.Picture.At(640, 700);

        // The bounds follow the ground's own pixel: with a ground red of 60 the glass must read 85
        // to 220. Below that the sphere would hardly show, and above it little of the ground would
        // be left.
        Assert.InRange(glass.r, ground.r + 25, 220);
        Assert.InRange(glass.b, ground.b + 25, 220);
        Assert.True(glass.g >= ground.g, $"glass is {glass}, ground {ground}");
    }

    [DisplayFact]
    public void The_world_label_is_drawn_in_white_above_the_cube_even_with_a_character_the_font_lacks()
    {
        // The area is 160×40 pixels centred on x = 640, so the label needs more than 100 of 6,400
        // pixels nearly white.
        int white = shot.Picture.Count(560, 300, 160, 40, c => c.R > 235 && c.G > 235 && c.B > 235);

        Assert.True(white > 100, $"{white} white pixels where the label should be");
    }

    [DisplayFact]
    public void A_player_notice_shows_as_a_dark_banner_with_white_text_at_the_top()
    {
        // Of the 24,000 pixels in this 400×60 strip, more than 5,000, about a fifth, must be dark
        // for a banner to count as drawn.
        int dark = shot.Picture.Count(440, 0, 400, 60, c => c.R < 80 && c.G < 90 && c.B < 100);
        int white = shot.Picture.Count(440, 0, 400, 60, c => c.R > 235 && c.G > 235 && c.B > 235);

        Assert.True(dark > 5000, $"{dark} banner pixels");
        Assert.True(white > 100, $"{white} letter pixels");
    }

    [DisplayFact]
    public void The_fountain_shows_orange_sparks_over_the_ground()
    {
        // The green band from 101 to 159 tells orange from the cube's red, whose green stays below
        // 80, and from yellow.
        int sparks = shot.Picture.Count(200, 360, 320, 240, c => c.R > 220 && c.G is > 100 and < 160 && c.B < 50);

        Assert.True(sparks > 200, $"{sparks} spark pixels");
    }

    [DisplayFact]
    public void The_main_scene_draws_more_than_one_flat_colour()
    {
        string folder = Directory.CreateTempSubdirectory("sushibelt-main-").FullName;
        try
        {
            GameRun run = GameProcess.Run(folder, "--frames", "60", "--screenshot", "main.png");
            Assert.True(run.ExitCode == 0, run.ToString());

            PngPixels picture = PngPixels.Load(Path.Combine(folder, "main.png"));
            // A window that shows only its background, or a few flat shapes, stays under this
            // count.
            Assert.True(picture.DistinctColours() > 20, $"only {picture.DistinctColours()} colours");
            Assert.NotEqual(picture.At(640, 5), picture.At(640, 715));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [DisplayFact]
    public void A_screenshot_folder_that_is_missing_is_refused_before_the_window_opens()
    {
        string folder = Directory.CreateTempSubdirectory("sushibelt-nowhere-").FullName;
        try
        {
            // The path is relative, yet the message must name the folder in full, resolved against
            // the run's own folder. The huge frame count means that a run which did open its
            // window would have plenty to draw before ending.
            GameRun run = GameProcess.Run(folder, "--frames", "100000", "--screenshot", Path.Combine("missing", "shot.png"));

            Assert.Equal(4, run.ExitCode);
            Assert.Contains($"The folder {Path.Combine(folder, "missing")} for the screenshot does not exist.", run.Errors);
            Assert.DoesNotContain("Drew", run.Output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
