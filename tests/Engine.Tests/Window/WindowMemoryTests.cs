using System.Text.Json;

namespace SushiBelt.Engine.Tests.Window;

public sealed class WindowMemoryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sushibelt-window-").FullName;
    private readonly ManagedDesktop desktop = new();

    private string DataFolder => Path.Combine(folder, "data");

    [ManagedDesktopTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_window_opens_again_where_the_player_left_it(bool fullscreen)
    {
        string moved = Run(window =>
        {
            // The window manager may still be taking the new window in: the move is asked again until it shows.
            string geometry = GeometryOnceItShows(window, "800x500", () => desktop.Tool("wmctrl", "-i", "-r", window, "-e", "0,200,100,800,500"));
            if (fullscreen)
            {
                desktop.Tool("xdotool", "windowactivate", "--sync", window, "key", "F11");
                GeometryOnceItShows(window, "1280x720", () => { });
            }
            return geometry;
        });
        using JsonDocument saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "window.json")));

        string reopened = Run(window => GeometryOnceItShows(window, fullscreen ? "1280x720" : moved, () => { }));

        Assert.Equal(800, saved.RootElement.GetProperty("Width").GetInt32());
        Assert.Equal(500, saved.RootElement.GetProperty("Height").GetInt32());
        Assert.Equal(fullscreen, saved.RootElement.GetProperty("Fullscreen").GetBoolean());
        if (fullscreen) Assert.Contains("1280x720", reopened);
        else Assert.Equal(moved, reopened);
    }

    /// <summary>Opens the game, does <paramref name="act"/> on its window, closes it and gives what the act gave.</summary>
    private string Run(Func<string, string> act)
    {
        using RunningGame game = GameProcess.Start(folder, desktop.Environment, "--data-dir", DataFolder);
        string window = desktop.WaitForWindow("SushiBelt");
        string seen = act(window);
        desktop.Tool("wmctrl", "-i", "-c", window);
        GameRun run = game.Finish();
        Assert.True(run.ExitCode == 0, run.ToString());
        return seen;
    }

    /// <summary>
    /// The window's place and size once they read <paramref name="expected"/>, or as they are after a while without;
    /// <paramref name="ask"/> is done before each look.
    /// </summary>
    private string GeometryOnceItShows(string window, string expected, Action ask)
    {
        string geometry = "";
        for (int i = 0; i < 100 && !geometry.Contains(expected, StringComparison.Ordinal); i++)
        {
            ask();
            Thread.Sleep(20);
            geometry = Geometry(window);
        }
        // A few frames for the game to see what the window manager did.
        Thread.Sleep(100);
        return geometry;
    }

    /// <summary>xdotool's place and size lines, without the window id that differs from run to run.</summary>
    private string Geometry(string window)
    {
        string text = desktop.Tool("xdotool", "getwindowgeometry", window);
        return text[(text.IndexOf('\n', StringComparison.Ordinal) + 1)..].Trim();
    }

    public void Dispose()
    {
        desktop.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
