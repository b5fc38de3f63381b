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
    /// <summary>
    /// Half an hour of game time: the bill piles nobody taps are close to their cap and every pool holds as many
    /// copies as play at once, so what a step allocates from then on is what the game keeps making.
    /// </summary>
    private const int SettleFrames = 30 * 60 * 60;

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
