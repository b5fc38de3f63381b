using Raylib_cs;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>
/// Runs a world in a raylib window. Each frame: input gathered since the last frame goes to the world, the world
/// steps, then the frame is drawn: the 3D pass, particles, world canvases, debug lines, world texts, the overlays by order (canvas, GUI
/// pass, notices), and last any screen captures. Between frames the host waits for the target frame rate, polling input so
/// that clicks shorter than a frame are still seen. Closing the window, or <see cref="RequestClose"/>, runs the quit
/// hooks and ends the run as a success.
/// </summary>
public sealed class RaylibHost
{
    private readonly World world;
    private readonly RaylibHostOptions options;
    private readonly List<IOverlayDrawer> overlays = [];
    private readonly CloseRequest close = new();

    public RaylibHost(World world, RaylibHostOptions? options = null)
    {
        this.world = world;
        this.options = options ?? new RaylibHostOptions();
        AddOverlay(new UiCanvasOverlay());
        AddOverlay(new GuiPassOverlay());
        AddOverlay(new NoticeBanner());
    }

    public IReadOnlyList<IOverlayDrawer> Overlays => overlays;

    /// <summary>Adds a drawer after every overlay of a lower or equal order.</summary>
    public void AddOverlay(IOverlayDrawer drawer)
    {
        int index = overlays.Count;
        while (index > 0 && overlays[index - 1].Order > drawer.Order) index--;
        overlays.Insert(index, drawer);
    }

    /// <summary>Asks the running window to close as if its close button was pressed; safe from any thread.</summary>
    public void RequestClose() => close.Request();

    /// <summary>Opens the window and runs until it closes, the game quits or the frame limit is reached.</summary>
    public WindowRunResult Run()
    {
        string? problem = DisplayCheck.Problem();
        if (problem is not null) return WindowRunResult.Failed(problem);

        WindowSettings settings = options.SettingsFile is null
            ? new WindowSettings { Width = options.Width, Height = options.Height }
            : WindowSettingsFile.Load(options.SettingsFile, world.Log);
        if (options.Msaa is bool msaa) settings = settings with { Msaa = msaa };

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Minimised, raylib would block in its event poll: the game would stop and could not be closed by a signal.
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        Raylib.SetConfigFlags(settings.Msaa ? flags | ConfigFlags.Msaa4xHint : flags);
        Raylib.InitWindow(settings.Width, settings.Height, options.Title);
        if (!Raylib.IsWindowReady()) return WindowRunResult.Failed("The window could not be opened.");
        var placement = new WindowPlacement(settings);
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            placement.Restore();
            using LitShaders? shaders = LitShaders.Load();
            if (shaders is null) return WindowRunResult.Failed("The graphics driver refused the scene shader (OpenGL 3.3 is needed).");
            using var meshes = new GpuMeshCache(world.Log);
            using var textures = new GpuTextureCache(world.Log);
            using var text = RaylibText.Load(SushiBelt.Engine.Font.Default.Path, world.Log);
            using var measurer = new UiTextMeasurer(world, text);
            var scene = new SceneRenderer(shaders, meshes, textures);
            using var loop = new WindowFrameLoop(world, options, overlays, scene, meshes, textures, text, close, placement);
            return loop.Run();
        }
        finally
        {
            if (options.SettingsFile is not null) WindowSettingsFile.Save(options.SettingsFile, placement.Settings, world.Log);
            Raylib.CloseWindow();
        }
    }
}
