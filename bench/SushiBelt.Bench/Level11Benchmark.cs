using BenchmarkDotNet.Attributes;
using SushiBelt.Engine;

namespace SushiBelt.Bench;

/// <summary>
/// One headless frame of level 11 as the scripted player keeps it: two restaurants, eight customers, bill piles
/// flying to the money counter, the player's tap and purchase checks.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class Level11Benchmark
{
    private World world = null!;

    [GlobalSetup]
    public void Setup() => world = LevelWorlds.Level11();

    [Benchmark]
    public void Frame()
    {
        world.Step(LevelWorlds.FrameTime);
        world.RunGuiPass();
    }
}
