using System.CommandLine;

namespace SushiBelt;

/// <summary>
/// SushiBelt [--data-dir DIR] [--scene NAME] [--frames N [--screenshot FILE]] [--headless --seconds S] [--seed N]
/// </summary>
public static class GameCommandLine
{
    public static RootCommand Create()
    {
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for saved progress, reports and screenshots.", HelpName = "DIR" };
        var scene = new Option<string>("--scene") { Description = "Scene to open instead of the first one.", HelpName = "NAME" };
        var frames = new Option<int?>("--frames") { Description = "Draw this many frames in the window, then exit.", HelpName = "N" };
        var screenshot = new Option<string>("--screenshot") { Description = "Save the last of the --frames as a PNG (absolute, or relative to the current folder).", HelpName = "FILE" };
        var headless = new Option<bool>("--headless") { Description = "Run without a window (needs --seconds)." };
        var seconds = new Option<float?>("--seconds") { Description = "Game time to run headless, in seconds.", HelpName = "S" };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random numbers, to repeat a run.", HelpName = "N" };

        frames.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int?>() is < 1) result.AddError("--frames must be at least 1.");
        });
        seconds.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<float?>() is float s && !(s >= 0f && float.IsFinite(s))) result.AddError("--seconds must be a number of seconds, 0 or more.");
        });

        var root = new RootCommand("SushiBelt, an idle game about running a sushi business.")
        {
            dataDir, scene, frames, screenshot, headless, seconds, seed,
        };
        root.Validators.Add(result =>
        {
            bool isHeadless = result.GetValue(headless);
            bool hasSeconds = result.GetValue(seconds) is not null;
            if (isHeadless && !hasSeconds) result.AddError("--headless needs --seconds.");
            if (!isHeadless && hasSeconds) result.AddError("--seconds is for --headless runs.");
            if (isHeadless && (result.GetValue(frames) is not null || result.GetValue(screenshot) is not null))
                result.AddError("--frames and --screenshot need the window; leave out --headless.");
            if (result.GetValue(screenshot) is not null && result.GetValue(frames) is null) result.AddError("--screenshot needs --frames.");
        });
        root.SetAction(parsed => GameLauncher.Run(new LaunchOptions
        {
            DataFolder = parsed.GetValue(dataDir),
            Scene = parsed.GetValue(scene),
            Frames = parsed.GetValue(frames),
            Screenshot = parsed.GetValue(screenshot),
            Headless = parsed.GetValue(headless),
            Seconds = parsed.GetValue(seconds),
            Seed = parsed.GetValue(seed),
        }));
        return root;
    }
}
