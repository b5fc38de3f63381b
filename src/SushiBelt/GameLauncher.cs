using SushiBelt.Engine;
using SushiBelt.Game.Content;
using SushiBelt.WindowHost;

namespace SushiBelt;

/// <summary>Builds the world, opens the scene and runs it in the window or headless.</summary>
public static class GameLauncher
{
    public const string AlreadyRunning = "SushiBelt is already running with this data folder";

    public static int Run(LaunchOptions options)
    {
        if (!options.Headless)
        {
            string? problem = DisplayCheck.Problem();
            if (problem is not null)
            {
                Console.Error.WriteLine(problem);
                return ExitCodes.NoDisplay;
            }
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
        // Opened with the world current, so what the store reports while loading reaches the game's log.
        world.MakeCurrent();
        world.Log.Echo = Console.Out;
        world.DebugLines.Enabled = options.DebugDraw;
        if (lockProblem is not null) world.Log.Warning(lockProblem);
        using PreferenceStoreOpenResult store = PreferenceStoreOpener.Open(dataFolder, DateTime.Now);
        world.Preferences = store.Store;
        if (store.Message is not null) world.Notify(store.Message);
        GameContent.Register(world);
        world.Scenes.Register(RenderCheckScene.Name, RenderCheckScene.Build);

        string sceneName = options.Scene ?? GameContent.FirstScene;
        if (!world.Scenes.Contains(sceneName))
        {
            Console.Error.WriteLine($"There is no scene called \"{sceneName}\". Scenes: {string.Join(", ", world.Scenes.Names.Order(StringComparer.Ordinal))}.");
            return ExitCodes.UnknownScene;
        }
        world.Log.Info($"Opening scene {sceneName} with seed {seed}.");
        world.LoadSceneNow(sceneName);

        return options.Headless ? RunHeadless(world, options.Seconds ?? 0f) : RunWindow(world, options);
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

    private static int RunHeadless(World world, float seconds)
    {
        var host = new HeadlessHost(world);
        host.RunSeconds(seconds);
        host.Quit();
        world.Log.Info($"Ran {world.Clock.UnscaledSinceStart:F2} s of game time in {world.Clock.FrameCount} frames.");
        return ExitCodes.Success;
    }

    private static int RunWindow(World world, LaunchOptions options)
    {
        var host = new RaylibHost(world, new RaylibHostOptions
        {
            FrameLimit = options.Frames,
            FinalScreenshot = options.Screenshot is null ? null : Path.GetFullPath(options.Screenshot),
        });
        WindowRunResult result = host.Run();
        if (result.Succeeded) return ExitCodes.Success;
        Console.Error.WriteLine(result.Problem);
        return ExitCodes.WindowFailed;
    }
}
