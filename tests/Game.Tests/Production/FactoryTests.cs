/*
 * Tests the Factory, which takes fish from its list and turns them into sushi one at a time. The
 * tests fill factory.fishes directly with bare Fish components from Caught, step the rig, and read
 * the results from factory.sushiss. Kind and price must pass from fish to sushi.
 */
using System.Numerics;
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Production;

public sealed class FactoryTests
{
    private readonly ChainRig rig = new();

    [Fact]
    public void Two_fish_at_once_become_two_sushi_four_tenths_apart_the_older_first()
    {
        Factory factory = new FactoryNode { Position = new(5f, 0f, 5f) }.GameObject.GetComponent<Factory>()!;
        Fish older = Caught(3, 10f), newer = Caught(6, 20f);
        factory.fishes.Add(older);
        factory.fishes.Add(newer);
        var madeAt = new List<float>();

        // Stepping singly gives each sushi the clock time of the step that made it. The limit of
        // 60 steps, 1.2 s, ends the loop if the factory stalls, and the count below then fails.
        for (int step = 0; step < 60 && factory.sushiss.Count < 2; step++)
        {
            int before = factory.sushiss.Count;
            rig.Steps(1);
            if (factory.sushiss.Count > before) madeAt.Add(rig.World.Clock.SinceStart);
        }

        Assert.Equal(2, madeAt.Count);
        Assert.Equal(0.4f, madeAt[1] - madeAt[0], 2);
        Sushi first = factory.sushiss[0].GetComponent<Sushi>()!, second = factory.sushiss[1].GetComponent<Sushi>()!;
        Assert.Equal((3, 10f, 6, 20f), (first.sushiIdx, first.price, second.sushiIdx, second.price));
        Assert.Equal("Sushi 3", first.GameObject.Name);
        // The comparison is exact, so x is written as the subtraction to get the same rounding. It
        // also shows that the first sushi has not moved while the second was made.
        Assert.Equal(new Vector3(5.9f - 1.5f, 0f, 5f), first.Transform.Position);
        Assert.True(older.IsDestroyed && newer.IsDestroyed);
        Assert.Empty(factory.fishes);
    }

    [Fact]
    public void Kinds_past_the_last_template_use_the_last_one()
    {
        Factory factory = new FactoryNode().GameObject.GetComponent<Factory>()!;
        rig.Steps(1);

        Assert.Equal(SushiTemplate.KindCount, factory.sushis.Length);
        // Kind 40 has no template of its own and falls back to the last, so fish kinds may
        // outnumber sushi templates.
        Assert.Equal(SushiTemplate.Path(SushiTemplate.KindCount - 1), factory.SushiOf(40)!.Name);
        Assert.Equal(SushiTemplate.Path(0), factory.SushiOf(0)!.Name);
    }

    private static Fish Caught(int kind, float price)
    {
        Fish fish = new GameObject($"Fish {kind}").AddComponent<Fish>();
        fish.inPond = false;
        fish.fishIdx = kind;
        fish.price = price;
        return fish;
    }
}
