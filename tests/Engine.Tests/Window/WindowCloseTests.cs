/*
 * Checks that ending the game from outside, through the window manager, a key chord or a signal,
 * gives exit code 0 and a reset score. Each case writes a score of 42 to the preference store,
 * starts the game on the same data folder, closes it in the way the case's text names, and reads
 * the store again once the process has finished. The test's own store is closed before the game
 * starts and opened again only after it ends.
 */
namespace SushiBelt.Engine.Tests.Window;

public sealed class WindowCloseTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sushibelt-close-").FullName;
    private readonly ManagedDesktop desktop = new();

    private string DataFolder => Path.Combine(folder, "data");

    [ManagedDesktopTheory]
    [InlineData("the window manager's close (as its close button)")]
    [InlineData("alt+F4")]
    [InlineData("SIGTERM")]
    [InlineData("SIGTERM while minimised")]
    public void Closing_quits_the_way_the_game_quits(string how) => CloseAndCheck(how);

    [ManagedDesktopTheory(NeedsInterrupt = true)]
    [InlineData("SIGINT")]
    public void Interrupting_quits_the_way_the_game_quits(string how) => CloseAndCheck(how);

    private void CloseAndCheck(string how)
    {
        // The quit hook resets the score: finding it reset shows the hooks ran and their write reached the file.
        WriteScore(42f);
        using RunningGame game = GameProcess.Start(folder, desktop.Environment, "--data-dir", DataFolder);
        string window = desktop.WaitForWindow("SushiBelt");

        switch (how)
        {
            case "alt+F4":
                // openbox drops a key chord that comes while it holds the keyboard for a moment (as when it
                // focuses a new window); a player would press again, and so does the test.
                for (int i = 0; i < 10; i++)
                {
                    desktop.Tool("xdotool", "windowactivate", "--sync", window, "key", "alt+F4");
                    if (game.ExitsWithin(1000)) break;
                }
                break;
            case "SIGTERM" or "SIGINT":
                // Cutting off "SIG" leaves the name kill takes: "SIGTERM" becomes -TERM and
                // "SIGINT" becomes -INT.
                desktop.Tool("kill", $"-{how[3..]}", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            case "SIGTERM while minimised":
                // With --sync xdotool returns only once the window is minimised, so the signal
                // cannot arrive while it is still showing.
                desktop.Tool("xdotool", "windowminimize", "--sync", window);
                desktop.Tool("kill", "-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            // The window manager's close has no case of its own and lands here, as would a
            // mistyped case text.
            default:
                desktop.Tool("wmctrl", "-i", "-c", window);
                break;
        }
        GameRun run = game.Finish();

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(0f, ReadScore());
    }

    private void WriteScore(float score)
    {
        // SQLite creates a missing database file but not its folder, and the game has not run yet
        // to make one.
        Directory.CreateDirectory(DataFolder);
        using var store = SqlitePreferenceStore.Open(Path.Combine(DataFolder, PreferenceStoreOpener.FileName));
        store.SetFloat("Score", score);
    }

    private float ReadScore()
    {
        using var store = SqlitePreferenceStore.Open(Path.Combine(DataFolder, PreferenceStoreOpener.FileName));
        // The default of -1 tells a missing score from one reset to 0, so an empty store fails the
        // check.
        return store.GetFloat("Score", -1f);
    }

    public void Dispose()
    {
        desktop.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
