/*
 * Clicks the showcase scene's toggle in a real game process and judges the result by the pixel
 * where its check mark is drawn. Each case starts the game on its own desktop and data folder,
 * sends all pointer and key input in one xdotool call, waits for a PNG to appear, ends the game
 * with SIGTERM and only then loads the picture.
 */
namespace SushiBelt.Engine.Tests.Window;

public sealed class WindowClickTests : IDisposable
{
    // Where the showcase's toggle shows its check mark in a 1280×720 window, and the mark's colour.
    private const int MarkX = 54, MarkY = 526;
    private static readonly (int R, int G, int B) Mark = (140, 204, 64);

    private readonly string folder = Directory.CreateTempSubdirectory("sushibelt-click-").FullName;
    // No window manager: the window fills the screen at 1280×720 and the keyboard follows the pointer.
    private readonly ManagedDesktop desktop = new(withWindowManager: false);

    [ManagedDesktopTheory]
    [InlineData("an instant click", new[] { "mousedown", "1", "mouseup", "1" })]
    [InlineData("a held click", new[] { "mousedown", "1", "sleep", "0.2", "mouseup", "1" })]
    public void A_click_on_the_toggle_turns_its_mark_off(string click, string[] buttonActions)
    {
        string screenshots = Path.Combine(folder, "data", "Screenshots");
        using RunningGame game = GameProcess.Start(folder, desktop.Environment, "--data-dir", Path.Combine(folder, "data"), "--scene", "showcase");
        desktop.WaitForWindow("SushiBelt");

        desktop.Tool("xdotool", ["mousemove", $"{MarkX}", $"{MarkY}", "sleep", "0.3", .. buttonActions, "sleep", "0.3", "key", "F12"]);
        string? picture = null;
        // At most 200 looks 20 ms apart, about 4 seconds. If no picture comes it stays null, and
        // the exit code is still checked before the test fails on it.
        for (int i = 0; i < 200 && picture is null; i++)
        {
            Thread.Sleep(20);
            picture = Directory.Exists(screenshots) ? Directory.GetFiles(screenshots, "*.png").FirstOrDefault() : null;
        }
        // A closed game has finished writing its picture.
        desktop.Tool("kill", "-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        GameRun run = game.Finish();

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.NotNull(picture);
        (int r, int g, int b) = PngPixels.Load(picture).At(MarkX, MarkY);
        // The mark counts as still shown only when all three channels lie within 6 of its colour:
        // a red of 146 is still the mark, 147 is not.
        Assert.False(Math.Abs(r - Mark.R) <= 6 && Math.Abs(g - Mark.G) <= 6 && Math.Abs(b - Mark.B) <= 6, $"after {click} the mark is still {(r, g, b)}");
    }

    public void Dispose()
    {
        desktop.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
