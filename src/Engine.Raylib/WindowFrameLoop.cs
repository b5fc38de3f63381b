using Raylib_cs;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>The window host's frame loop, once the window and its GPU resources are ready.</summary>
internal sealed class WindowFrameLoop
{
    private static readonly Raylib_cs.Color NoCameraBackground = new(24, 24, 28, 255);

    private readonly World world;
    private readonly RaylibHostOptions options;
    private readonly IReadOnlyList<IOverlayDrawer> overlays;
    private readonly SceneRenderer scene;
    private readonly GpuMeshCache meshes;
    private readonly GpuTextureCache textures;
    private readonly RaylibText text;
    private readonly WindowInput input;
    private readonly ParticleRenderer particles = new();
    private readonly WorldTextRenderer worldTexts = new();
    private readonly ScreenCaptureWriter captures = new();
    private readonly OverlayContext context;

    public WindowFrameLoop(World world, RaylibHostOptions options, IReadOnlyList<IOverlayDrawer> overlays, SceneRenderer scene, GpuMeshCache meshes, GpuTextureCache textures, RaylibText text)
    {
        this.world = world;
        this.options = options;
        this.overlays = overlays;
        this.scene = scene;
        this.meshes = meshes;
        this.textures = textures;
        this.text = text;
        input = new WindowInput(world.Input);
        context = new OverlayContext(world, text, textures);
    }

    public WindowRunResult Run()
    {
        double start = Raylib.GetTime();
        (int frames, double busy, CaptureRequest? finalCapture) run;
        try
        {
            run = RunFrames(start);
        }
        finally
        {
            // However the loop ends, the game's quit hooks run.
            world.Quit();
        }

        double seconds = Raylib.GetTime() - start;
        var result = new WindowRunResult(true, null, run.frames, seconds, run.busy);
        if (options.FinalScreenshot is not null && run.finalCapture?.State != CaptureState.Saved)
            result = result with { Succeeded = false, Problem = $"The screenshot {options.FinalScreenshot} was not saved." };
        world.Log.Info($"Drew {run.frames} frames in {seconds:F2} s ({result.FramesPerSecond:F1} fps, {result.BusyMillisecondsPerFrame:F2} ms of work per frame, {scene.TrianglesDrawn} triangles in the last one).");
        return result;
    }

    private (int Frames, double Busy, CaptureRequest? FinalCapture) RunFrames(double start)
    {
        int frames = 0;
        double nextFrame = start;
        double busy = 0;
        CaptureRequest? finalCapture = null;
        input.Collect();
        while (!Raylib.WindowShouldClose())
        {
            double frameStart = Raylib.GetTime();
            input.BeginFrame(world.InputScript is not null);
            HandleHostKeys();
            SyncScreenSize();
            world.Step(Raylib.GetFrameTime());
            if (world.QuitRequested) break;

            bool last = options.FrameLimit is int limit && frames + 1 >= limit;
            if (last && options.FinalScreenshot is not null) finalCapture = ScreenCapture.Capture(world, options.FinalScreenshot);
            DrawFrame(frames + 1);
            input.Collect();
            frames++;
            busy += Raylib.GetTime() - frameStart;
            meshes.EvictUnused(frames);
            textures.EvictUnused();
            if (last) break;
            nextFrame = WaitForNextFrame(nextFrame);
        }
        return (frames, busy, finalCapture);
    }

    private void DrawFrame(int frame)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        textures.Frame = frame;
        Raylib.BeginDrawing();
        Camera? camera = world.FindMainCamera();
        Raylib.ClearBackground(camera is null ? NoCameraBackground : RaylibConvert.ToRaylib(camera.BackgroundColor.WithAlpha(1f)));
        if (camera is not null)
        {
            scene.Draw(world, camera, width, height, frame);
            particles.Draw(world, camera, width, height);
            WorldCanvasRenderer.Draw(world, camera, textures, text, width, height);
            DebugLineRenderer.Draw(world, camera, width, height);
            worldTexts.Draw(world, camera, text, width, height);
        }
        context.Width = width;
        context.Height = height;
        for (int i = 0; i < overlays.Count; i++)
        {
            try
            {
                overlays[i].Draw(context);
            }
            catch (Exception e)
            {
                world.Log.Exception(e);
            }
        }
        captures.WritePending(world);
        Raylib.EndDrawing();
    }

    private void HandleHostKeys()
    {
        (bool fullscreen, bool screenshot) = input.TakeHostKeys();
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        if (!screenshot) return;
        string folder = Path.Combine(world.DataFolder ?? options.ScreenshotFolderFallback, "Screenshots");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Error($"Cannot make the screenshot folder {folder}: {e.Message}");
            return;
        }
        ScreenCapture.Capture(world, Path.Combine(folder, $"SushiBelt-{DateTime.Now:yyyyMMdd-HHmmss}-{world.Clock.FrameCount}.png"));
    }

    private void SyncScreenSize()
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        if (width != world.ScreenWidth || height != world.ScreenHeight) world.SetScreenSize(width, height);
    }

    /// <summary>Waits for the next frame's time, polling input meanwhile; a late frame resets the schedule instead of rushing.</summary>
    private double WaitForNextFrame(double scheduled)
    {
        int rate = world.Clock.TargetFrameRate > 0 ? world.Clock.TargetFrameRate : options.DefaultFrameRate;
        double now = Raylib.GetTime();
        if (rate <= 0) return now;
        double period = 1.0 / rate;
        double next = scheduled + period;
        if (next < now - period) next = now;
        while ((now = Raylib.GetTime()) < next)
        {
            if (next - now > 0.002) Thread.Sleep(1);
            else Thread.Yield();
            Raylib.PollInputEvents();
            input.Collect();
        }
        return next;
    }
}
