using BenchmarkDotNet.Attributes;
using SushiBelt.Engine;

namespace SushiBelt.Bench;

/// <summary>
/// One headless step of the authored Main scene opened with four stations, as `--set FisherCount=4` opens it:
/// fishermen, cooks, sushi riding the belts, customers, boats.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class FullLevelBenchmark
{
    private World world = null!;

    [GlobalSetup]
    public void Setup() => world = LevelWorlds.FullLevel();

    [Benchmark]
    public void Step() => world.Step(LevelWorlds.FrameTime);
}
