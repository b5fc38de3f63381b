using SushiBelt.Engine;
using SushiBelt.Game;
using SushiBelt.Game.Autoplay;
using SushiBelt.Game.Content;
using SushiBelt.WindowHost;

namespace SushiBelt;

/// <summary>
/// Builds the world, opens the scene and runs it in the window or headless. The game's information lines go to
/// game.log in the data folder (and to standard output with --verbose); warnings and errors also to standard
/// error. What the command asked to measure (frames drawn, game time run) is printed on standard output.
/// </summary>
public static class GameLauncher
{
    public const string AlreadyRunning = "SushiBelt is already running with this data folder";

    public static int Run(LaunchOptions options)
    {
        if (!options.Headless)
        {
            if (Refuse(DisplayCheck.Problem(), ExitCodes.NoDisplay) is int noDisplay) return noDisplay;
            if (options.Screenshot is not null && Refuse(ScreenshotTarget.Problem(options.Screenshot), ExitCodes.WindowFailed) is int noScreenshot) return noScreenshot;
        }

        int seed = options.Seed ?? Random.Shared.Next();
        string dataFolder = DataFolders.Resolve(options.DataFolder);
        if (!TryLockDataFolder(dataFolder, out DataFolderLock? folderLock, out string? lockProblem))
        {
            Console.Error.WriteLine(AlreadyRunning);
            Console.Error.WriteLine($"Data folder: {dataFolder}");
            return ExitCodes.AlreadyRunning;
        }
        using DataFolderLock? heldLock = folderLock;
        var world = new World(new WorldOptions { Seed = seed, DataFolder = dataFolder });
        world.MakeCurrent();
        world.Log.ProblemEcho = Console.Error;
        if (options.Verbose) world.Log.InfoEcho = Console.Out;
        using LogFile? logFile = LogFile.Open(dataFolder, world.Log, out string? logProblem);
        if (logProblem is not null) world.Log.Warning(logProblem);
        world.Log.Info($"SushiBelt started {DateTime.Now:yyyy-MM-dd HH:mm:ss}; data folder {dataFolder}.");
        world.DebugLines.Enabled = options.DebugDraw;
        if (lockProblem is not null) world.Log.Warning(lockProblem);
        using PreferenceStoreOpenResult store = PreferenceStoreOpener.Open(dataFolder, DateTime.Now);
        world.Preferences = store.Store;
        if (store.Message is not null) world.Notify(store.Message);
        for (int i = 0; i < options.Settings.Count; i++)
        {
            options.Settings[i].Write(world.Preferences);
            world.Log.Info($"Stored {options.Settings[i]}.");
        }
        SceneCatalog.Register(world);

        string asked = options.Scene ?? GameContent.FirstScene;
        string? sceneName = SceneCatalog.Find(world, asked);
        if (sceneName is null)
        {
            Console.Error.WriteLine($"There is no scene called \"{asked}\". Scenes: {string.Join(", ", SceneCatalog.Names())}.");
            return ExitCodes.UnknownScene;
        }
        AutoPlayer? player = options.Autoplay ? new AutoPlayer() : null;
        world.InputScript = player;
        world.Log.Info($"Opening scene {sceneName} with seed {seed}.");
        world.LoadSceneNow(sceneName);

        return options.Headless ? RunHeadless(world, options.Seconds ?? 0f, player) : RunWindow(world, options);
    }

    private static bool TryLockDataFolder(string dataFolder, out DataFolderLock? folderLock, out string? problem)
    {
        problem = null;
        try
        {
            folderLock = DataFolderLock.TryTake(dataFolder);
            return folderLock is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot hold the lock cannot hold new progress either: the store says so to the player.
            folderLock = null;
            problem = $"The data folder {dataFolder} cannot be locked ({e.Message}); another game could use it at the same time.";
            return true;
        }
    }

    private static int RunHeadless(World world, float seconds, AutoPlayer? player)
    {
        var host = new HeadlessHost(world);
        host.RunGameSeconds(seconds);
        host.Quit();
        string ran = $"Ran {world.Clock.SinceStart:F2} s of game time in {world.Clock.FrameCount} frames.";
        world.Log.Info(ran);
        PrintResult(world, ran);
        Console.WriteLine(RunSummary.Line(world, player));
        return ExitCodes.Success;
    }

    private static int RunWindow(World world, LaunchOptions options)
    {
        var host = new RaylibHost(world, new RaylibHostOptions
        {
            FrameLimit = options.Frames,
            FinalScreenshot = options.Screenshot is null ? null : Path.GetFullPath(options.Screenshot),
            // Counted runs measure and take pictures: always the same window at full rate, focused or not, and
            // nothing remembered from them.
            SettingsFile = options.Frames is null ? Path.Combine(world.DataFolder!, WindowSettingsFile.FileName) : null,
            BackgroundFrameRate = options.Frames is null ? new RaylibHostOptions().BackgroundFrameRate : 0,
            Msaa = options.Msaa,
        });
        WindowRunResult result;
        using (new CloseOnSignals(host.RequestClose)) result = host.Run();
        // The host logged these; the command asked for them, so they are printed even when not verbose.
        if (options.Frames is not null)
            PrintResult(world, $"Drew {result.FramesDrawn} frames in {result.Seconds:F2} s ({result.FramesPerSecond:F1} fps, {result.BusyMillisecondsPerFrame:F2} ms of work per frame).");
        if (options.Screenshot is not null && result.Succeeded) PrintResult(world, $"Saved a screenshot to {Path.GetFullPath(options.Screenshot)}.");
        if (result.Succeeded) return ExitCodes.Success;
        Console.Error.WriteLine(result.Problem);
        return ExitCodes.WindowFailed;
    }

    private static int? Refuse(string? problem, int exitCode)
    {
        if (problem is null) return null;
        Console.Error.WriteLine(problem);
        return exitCode;
    }

    /// <summary>A result the command line asked for goes to standard output, where --verbose has already put the log's lines.</summary>
    private static void PrintResult(World world, string line)
    {
        if (world.Log.InfoEcho != Console.Out) Console.WriteLine(line);
    }
}
