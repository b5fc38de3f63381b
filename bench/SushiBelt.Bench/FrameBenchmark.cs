using BenchmarkDotNet.Attributes;
using SushiBelt.Engine;

namespace SushiBelt.Bench;

/// <summary>One headless frame of the busy world, as the window host runs it: step, GUI pass, canvas draw list.</summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class FrameBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int SettleFrames = 600;

    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = BenchWorld.Build();
        // Long enough for the unherded bodies to come to rest and every buffer to reach its working size.
        for (int i = 0; i < SettleFrames; i++) Frame();
    }

    [Benchmark]
    public UIDrawList Frame()
    {
        world.Step(FrameTime);
        world.RunGuiPass();
        return world.UI.BuildDrawList();
    }
}
