using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// Runs a world without a window: a fixed frame time, a virtual screen and scripted input. The same script
/// gives the same result on every run.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

    /// <summary>Hosts <paramref name="world"/> and makes it the current world of this thread.</summary>
    public HeadlessHost(World world, float frameTime = DefaultFrameTime)
    {
        World = world;
        FrameTime = frameTime;
        world.MakeCurrent();
    }

    public World World { get; }

    public float FrameTime { get; set; }

    /// <summary>Runs one frame: the frame loop, then the GUI pass a window would draw.</summary>
    public void Frame()
    {
        World.Step(FrameTime);
        World.RunGuiPass();
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>The longest run the frame counter can count at <paramref name="frameTime"/>.</summary>
    public static double LongestRunSeconds(float frameTime) => int.MaxValue * (double)frameTime;

    /// <summary>Runs as many frames as <paramref name="seconds"/> of unscaled time hold, rounded up.</summary>
    /// <exception cref="ArgumentOutOfRangeException">More frames than the frame counter holds.</exception>
    public void RunSeconds(float seconds) => RunFrames(FramesIn(seconds));

    /// <summary>
    /// Runs until <paramref name="seconds"/> of game time (unscaled time times the time scale) have passed, or for
    /// as many frames as <see cref="RunSeconds"/> runs, whichever comes first: a sped-up game ends sooner, a slowed
    /// or paused one still ends.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">More frames than the frame counter holds.</exception>
    public void RunGameSeconds(float seconds)
    {
        int limit = FramesIn(seconds);
        // The same slack as the frame count's, so that at time scale 1 both end on the same frame.
        double goal = seconds - 1e-4 * FrameTime;
        double passed = 0;
        for (int i = 0; i < limit && passed < goal; i++)
        {
            Frame();
            passed += World.Clock.FrameDeltaTime;
        }
    }

    private int FramesIn(float seconds)
    {
        double frames = Math.Ceiling(seconds / (double)FrameTime - 1e-4);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(frames, int.MaxValue, "seconds");
        return (int)frames;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds or <paramref name="maxFrames"/> have run; true if it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public void MovePointer(Vector2 position) => World.Input.SetPointer(position, World.Input.PointerHeld);

    public void PressPointer(Vector2 position) => World.Input.SetPointer(position, true);

    public void ReleasePointer(Vector2 position) => World.Input.SetPointer(position, false);

    /// <summary>Presses at <paramref name="position"/>, holds for <paramref name="holdFrames"/> frames and releases.</summary>
    public void Click(Vector2 position, int holdFrames = 1)
    {
        PressPointer(position);
        RunFrames(Math.Max(1, holdFrames));
        ReleasePointer(position);
        Frame();
    }

    public void Type(string text) => World.Input.Type(text);

    public void PressKey(Key key) => World.Input.PressKey(key);

    /// <summary>Ends the run as closing the window would: the quit hooks run.</summary>
    public void Quit() => World.Quit();
}
