using BenchmarkDotNet.Attributes;
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Bench;

/// <summary>
/// One headless step of the authored Main scene opened with four stations, as `--set FisherCount=4` opens it:
/// fishermen, cooks, sushi riding the belts, customers, boats.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class FullLevelBenchmark
{
    private const float FrameTime = 1f / 60f;
    /// <summary>A minute of game time: every station has cooked and the first sushi have reached the customers.</summary>
    private const int SettleFrames = 3600;

    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("FisherCount", 4);
        world = new World(new WorldOptions { Seed = 7, Preferences = store, ScreenWidth = 1280, ScreenHeight = 720 });
        world.MakeCurrent();
        GameContent.Register(world);
        world.LoadSceneNow(MainScene.Name);
        for (int i = 0; i < SettleFrames; i++) world.Step(FrameTime);
    }

    [Benchmark]
    public void Step() => world.Step(FrameTime);
}
