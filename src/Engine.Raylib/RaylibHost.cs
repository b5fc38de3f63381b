using Raylib_cs;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>
/// Runs a world in a raylib window. Each frame: input gathered since the last frame goes to the world, the world
/// steps, then the frame is drawn: the 3D pass, particles, world canvases, debug lines, world texts, the overlays by order (canvas, GUI
/// pass, notices), and last any screen captures. Between frames the host waits for the target frame rate, polling input so
/// that clicks shorter than a frame are still seen. Closing the window runs the quit hooks.
/// </summary>
public sealed class RaylibHost
{
    private readonly World world;
    private readonly RaylibHostOptions options;
    private readonly List<IOverlayDrawer> overlays = [];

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

    /// <summary>Opens the window and runs until it closes, the game quits or the frame limit is reached.</summary>
    public WindowRunResult Run()
    {
        string? problem = DisplayCheck.Problem();
        if (problem is not null) return WindowRunResult.Failed(problem);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady()) return WindowRunResult.Failed("The window could not be opened.");
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            LitShader? shader = LitShader.Load();
            if (shader is null) return WindowRunResult.Failed("The graphics driver refused the scene shader (OpenGL 3.3 is needed).");
            using var meshes = new GpuMeshCache(world.Log);
            using var textures = new GpuTextureCache(world.Log);
            using var text = RaylibText.Load(SushiBelt.Engine.Font.Default.Path, world.Log);
            using var measurer = new UiTextMeasurer(world, text);
            using var scene = new SceneRenderer(shader, meshes, textures);
            return new WindowFrameLoop(world, options, overlays, scene, meshes, textures, text).Run();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
