using System.Diagnostics;
using SushiBelt.Engine;

namespace SushiBelt.Bench;

/// <summary>
/// `physics-share [frames]`: plays the full level and level 11 as the benchmarks open them and prints how much of
/// each frame Jitter's own step takes, counted by Jitter's stage timings over every step in real play.
/// </summary>
internal static class PhysicsShare
{
    public static void Run(int frames)
    {
        Report("FullLevel", LevelWorlds.FullLevel(), frames);
        Report("Level11", LevelWorlds.Level11(), frames);
    }

    private static void Report(string name, World world, int frames)
    {
        var probe = new GameObject("Jitter step probe").AddComponent<JitterStepProbe>();
        world.Step(LevelWorlds.FrameTime);
        probe.Begin(world.Physics.Jitter);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            world.Step(LevelWorlds.FrameTime);
            world.RunGuiPass();
        }
        double frameUs = clock.Elapsed.TotalMicroseconds / frames;
        probe.Finish();
        double jitterUs = probe.Milliseconds * 1000 / frames;
        double stepsPerFrame = probe.Steps / (double)frames;
        double hourOfFrames = 3600 / LevelWorlds.FrameTime;
        Console.WriteLine(
            $"{name}: frame {frameUs:F1} us, Jitter's step {jitterUs:F1} us per frame ({jitterUs / frameUs:P0}), " +
            $"{stepsPerFrame:F3} steps per frame, {jitterUs / stepsPerFrame:F1} us per step; " +
            $"an hour of 1/60 s frames: {frameUs * hourOfFrames / 1e6:F2} s, of which Jitter {jitterUs * hourOfFrames / 1e6:F2} s");
    }
}
