/*
 * Runs the window from its first frame to its last. Each pass of RunFrames hands over input, steps
 * the world, draws or skips the frame, then waits for the next one. Run wraps that loop with
 * timing, the quit hooks and the result that the caller gets. Input is collected after the polls
 * here and reaches the world at the next pass, before its step.
 */
using Raylib_cs;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>The window host's frame loop, once the window and its GPU resources are ready.</summary>
internal sealed class WindowFrameLoop : IDisposable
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
    private readonly CloseRequest close;
    private readonly WindowPlacement placement;
    private readonly GameTimeFeed time = new();
    private readonly BackgroundDrawGate backgroundDrawing = new();
    /// <summary>
    /// Held once, so handing the clock to the pacer makes no new delegate each frame.
    /// </summary>
    private static readonly Func<double> Clock = Raylib.GetTime;

    /// <summary>Frames before the allocation count starts: caches, atlases and pools fill during these.</summary>
    private const int WarmUpFrames = 120;
    /// <summary>
    /// This thread's allocated bytes when frame 120 had been drawn, or -1 before that. Run reads it
    /// only when more than 120 frames were drawn, so -1 never enters the figure.
    /// </summary>
    private long allocatedAtWarmUp;

    public WindowFrameLoop(World world, RaylibHostOptions options, IReadOnlyList<IOverlayDrawer> overlays, SceneRenderer scene, GpuMeshCache meshes, GpuTextureCache textures, RaylibText text, CloseRequest close, WindowPlacement placement)
    {
        this.close = close;
        this.placement = placement;
        this.world = world;
        this.options = options;
        this.overlays = overlays;
        this.scene = scene;
        this.meshes = meshes;
        this.textures = textures;
        this.text = text;
        input = new WindowInput(world.Input, close);
        context = new OverlayContext(world, text, textures);
    }

    public WindowRunResult Run()
    {
        double start = Raylib.GetTime();
        (int frames, double busy, CaptureRequest? finalCapture) run;
        allocatedAtWarmUp = -1;
        try
        {
            run = RunFrames(start);
        }
        finally
        {
            // However the loop ends, the game's quit hooks run.
            world.Quit();
        }

        // Taken after the quit hooks, so their time counts in the run's seconds but not in its
        // busy time.
        double seconds = Raylib.GetTime() - start;
        var result = new WindowRunResult(true, null, run.frames, seconds, run.busy);
        // A null capture also counts as not saved: the window closed or the game quit before the
        // last frame, or no frame limit was set.
        if (options.FinalScreenshot is not null && run.finalCapture?.State != CaptureState.Saved)
            result = result with { Succeeded = false, Problem = $"The screenshot {options.FinalScreenshot} was not saved." };
        // With 600 frames drawn, the bytes allocated since frame 120 are divided by 480.
        string allocated = run.frames > WarmUpFrames
            ? $", {(GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmUp) / (double)(run.frames - WarmUpFrames):F1} bytes allocated per frame after the first {WarmUpFrames}"
            : "";
        world.Log.Info($"Drew {run.frames} frames in {seconds:F2} s ({result.FramesPerSecond:F1} fps, {result.BusyMillisecondsPerFrame:F2} ms of work per frame, {scene.TrianglesDrawn} triangles in the last one{allocated}); {world.Clock.UnscaledSinceStart:F2} s of game time.");
        return result;
    }

    private (int Frames, double Busy, CaptureRequest? FinalCapture) RunFrames(double start)
    {
        int frames = 0;
        double nextFrame = start;
        double lastStep = start;
        double busy = 0;
        CaptureRequest? finalCapture = null;
        // Takes in polls made before the loop, so a close already seen ends the run with no frame
        // drawn.
        input.Collect();
        while (!close.IsRequested)
        {
            double frameStart = Raylib.GetTime();
            input.BeginFrame(world.InputScript is not null);
            // A move or resize that came in the same poll as F11 came before it.
            placement.Track();
            HandleHostKeys();
            SyncScreenSize();
            // Measured from one frame start to the next, so the previous pass's drawing and
            // waiting count as game time.
            StepWorld(frameStart - lastStep);
            lastStep = frameStart;
            // Leaves before drawing, so this pass adds neither a frame nor busy time.
            if (world.QuitRequested) break;

            // The limit counts drawn frames, not passes: with a limit of 100, the pass that starts
            // with 99 drawn is the last. A limit of zero or less still draws one frame.
            bool last = options.FrameLimit is int limit && frames + 1 >= limit;
            // Must be asked for before DrawFrame, which writes the pending captures.
            if (last && options.FinalScreenshot is not null) finalCapture = ScreenCapture.Capture(world, options.FinalScreenshot);
            bool throttled = options.BackgroundFrameRate > 0;
            // The last frame is drawn even in the background, so its screenshot can be taken. A
            // skipped frame has still stepped the world.
            if (!throttled || last || backgroundDrawing.ShouldDraw(frameStart, Raylib.IsWindowMinimized(), Raylib.IsWindowFocused()))
            {
                DrawFrame(frames + 1);
                frames++;
                if (frames == WarmUpFrames) allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
                meshes.EvictUnused(frames);
                textures.EvictUnused();
            }
            else
            {
                // EndDrawing polls for drawn frames; a skipped one must poll here, or Collect
                // would read the previous poll's keys and clicks again.
                Raylib.PollInputEvents();
            }
            // Drawing ends with an input poll: a close seen there is latched before the wait.
            input.Collect();
            busy += Raylib.GetTime() - frameStart;
            if (last) break;
            nextFrame = FramePacer.NextFrame(nextFrame, Raylib.GetTime(), FrameRate());
            FramePacer.WaitUntil(nextFrame, Clock);
            // Polls again after the wait, so the next step gets recent input and a close ends the
            // loop before it.
            Raylib.PollInputEvents();
            input.Collect();
        }
        return (frames, busy, finalCapture);
    }

    /// <summary>The real time since the last frame, in steps the world accepts, however long the frame took.</summary>
    private void StepWorld(double elapsed)
    {
        time.BeginFrame(elapsed);
        while (time.TryTake(out float step)) world.Step(step);
    }

    /// <summary>The game's own rate in front; ten frames a second while nobody looks at the window.</summary>
    private int FrameRate()
    {
        int rate = world.Clock.TargetFrameRate > 0 ? world.Clock.TargetFrameRate : options.DefaultFrameRate;
        bool inBackground = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
        // With a background rate of 10, a rate of 60 drops to 10, a rate of 5 stays, and a rate of
        // zero or less becomes 10. A background rate of zero turns this off.
        return inBackground && options.BackgroundFrameRate > 0 && (rate <= 0 || rate > options.BackgroundFrameRate) ? options.BackgroundFrameRate : rate;
    }

    /// <summary>
    /// Only the input reader is made and owned here; the renderers, caches and text passed in stay
    /// with the caller.
    /// </summary>
    public void Dispose() => input.Dispose();

    private void DrawFrame(int frame)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        // Set before any drawing, since the eviction after the frame passes the texture cache no
        // frame number.
        textures.Frame = frame;
        Raylib.BeginDrawing();
        Camera? camera = world.FindMainCamera();
        // Alpha is forced to 1, so a see-through camera background still clears to an opaque
        // colour.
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
            // A failing overlay is logged and the rest still draw; the frame must reach
            // EndDrawing, which presents it and polls input.
            try
            {
                overlays[i].Draw(context);
            }
            catch (Exception e)
            {
                world.Log.Exception(e);
            }
        }
        // Comes after the overlays and before EndDrawing swaps the buffers, while the finished
        // picture is still there to read.
        captures.WritePending(world);
        Raylib.EndDrawing();
    }

    private void HandleHostKeys()
    {
        (bool fullscreen, bool screenshot) = input.TakeHostKeys();
        if (fullscreen) placement.ToggleFullscreen();
        if (!screenshot) return;
        string folder = Path.Combine(world.DataFolder ?? options.ScreenshotFolderFallback, "Screenshots");
        try
        {
            // Without a folder the screenshot is given up and the game goes on; other kinds of
            // exception leave the loop.
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Error($"Cannot make the screenshot folder {folder}: {e.Message}");
            return;
        }
        // The frame count keeps two shots within one second from sharing a name.
        ScreenCapture.Capture(world, Path.Combine(folder, $"SushiBelt-{DateTime.Now:yyyyMMdd-HHmmss}-{world.Clock.FrameCount}.png"));
    }

    /// <summary>
    /// Runs before the step, so game code sees the new size in the same frame; the world is told
    /// only when a side changed.
    /// </summary>
    private void SyncScreenSize()
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        if (width != world.ScreenWidth || height != world.ScreenHeight) world.SetScreenSize(width, height);
    }
}
