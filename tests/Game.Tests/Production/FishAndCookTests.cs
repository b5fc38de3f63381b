/*
 * Tests the cook and the Fish component, using StationRun for whole stations and ChainRig for
 * single fish. The cook tests disable the fisherman and add fish to cook.fishes by hand, so that
 * no other catch disturbs the count or the timing. The fish tests cover which look is built for a
 * kind, the reuse of look parts, steering in the pond, the rise after a catch and removal far
 * below the water.
 */
using System.Numerics;
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Production;

public sealed class FishAndCookTests
{
    [Fact]
    public void Three_fish_handed_over_at_once_stack_at_0_02_and_04_above_the_table()
    {
        var run = new StationRun(1, s => s.SetInt("HandTutorial", 1));
        run.Fisherman(0).Enabled = false;
        Cook cook = run.Cook(0);
        Vector3 p = cook.TablePoint;
        Fish[] fish = [.. Enumerable.Range(0, 3).Select(k => run.Caught(p + new Vector3(-2f, 0f, 0f)))];
        foreach (Fish f in fish) cook.fishes.Add(f.go);
        run.Host.RunFrames(3);
        // A fish on the list is not cookable until it has reached the table. From 2 units away
        // that takes more than 3 frames and at most 8.
        Assert.Empty(cook.CookableFishes);
        run.Host.RunFrames(5);
        Assert.Equal(3, cook.CookableFishes.Count);
        // Each fish lies 0.2 above the one before, so the second and third are at 0.2 and 0.4.
        for (int k = 1; k < 3; k++) Assert.Equal((p + new Vector3(0f, 0.2f * k, 0f)).Y, fish[k].tf.Position.Y, 3);
        Assert.Equal(p.X, fish[2].tf.Position.X, 3);
    }

    [Theory]
    [InlineData(0, 3f)]
    [InlineData(20, 2.9f)]
    [InlineData(29, 2.0f)]
    public void The_cook_turns_each_fish_into_sushi_once_its_cooking_time_has_passed(int cookLvl, float cookTime)
    {
        var run = new StationRun(1, s => { s.SetInt("CookLvl0", cookLvl); s.SetInt("HandTutorial", 1); });
        run.Fisherman(0).Enabled = false;
        Cook cook = run.Cook(0);
        // The fish starts on the table point, so no travel time is added to the cooking time.
        cook.fishes.Add(run.Caught(cook.TablePoint).go);
        // Stopping 0.05 s before the expected time and again 0.05 s after it brackets the moment
        // the sushi appears. The time does not fall evenly with the level: it is 0.1 s shorter at
        // 20 but a full second shorter at 29.
        run.Host.RunSeconds(cookTime - 0.05f);
        Assert.Empty(run.Ls.sushiss);
        Assert.True(cook.canvas!.ActiveSelf);
        run.Host.RunSeconds(0.1f);
        Sushi sushi = Assert.Single(run.Ls.sushiss).GetComponent<Sushi>()!;
        Assert.Equal(run.Ls.IncomePerFish(1, 0, cookLvl, 0), sushi.price);
        Assert.Empty(cook.fishes);
        Assert.False(cook.canvas.ActiveSelf);
        Assert.Equal(cookTime, cook.cookTime, 3);
    }

    [Theory]
    [InlineData(0, new[] { "Body", "Tail", "Fin", "Eyes" })]
    [InlineData(3, new[] { "Body", "Tail", "Fin", "Eyes", "Stripe" })]
    [InlineData(9, new[] { "Body", "Tail", "Fin", "Eyes", "Stripe" })]
    public void A_caught_fish_shows_the_look_at_its_kind_and_builds_no_other(int kind, string[] parts)
    {
        var rig = new ChainRig();
        Fish fish = ChainRig.MakeFish(Vector3.Zero, kind);
        rig.Steps(1);

        Transform looks = fish.tf;
        // There is one look holder per kind, each with its collider, but only the holder of the
        // fish's own kind is active and has parts below it. Kind 0 differs from the others tested
        // in having no stripe.
        Assert.Equal(Palette.Kinds.Length, looks.ChildCount);
        for (int k = 0; k < looks.ChildCount; k++)
        {
            Transform look = looks.GetChild(k);
            Assert.Equal(k == kind, look.GameObject.ActiveSelf);
            Assert.NotNull(look.GameObject.GetComponent<Collider>());
            if (k != kind) Assert.Equal(0, look.ChildCount);
        }
        Transform holder = fish.BodyOf(kind)!.Transform;
        Assert.Equal(1, holder.ChildCount);
        Transform shown = holder.GetChild(0);
        Assert.Equal(parts, Enumerable.Range(0, shown.ChildCount).Select(i => shown.GetChild(i).GameObject.Name));
        Assert.All(Enumerable.Range(0, shown.ChildCount), i => Assert.True(shown.GetChild(i).GameObject.ActiveInHierarchy));
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(2, 5, false)]
    public void A_catch_made_again_takes_back_the_look_parts_of_a_destroyed_one_of_its_kind(int firstKind, int nextKind, bool sameParts)
    {
        var rig = new ChainRig();
        Fish first = ChainRig.MakeFish(Vector3.Zero, firstKind);
        rig.Steps(1);
        GameObject firstParts = first.BodyOf(firstKind)!.Transform.GetChild(0).GameObject;
        first.go.Destroy();
        // The parts become free for reuse once the destruction has been carried out, so steps are
        // run before the next fish is made.
        rig.Steps(2);

        Fish next = ChainRig.MakeFish(Vector3.Zero, nextKind);
        rig.Steps(1);
        Transform holder = next.BodyOf(nextKind)!.Transform;
        Assert.Equal(1, holder.ChildCount);
        GameObject parts = holder.GetChild(0).GameObject;
        // Reuse is by kind: 2 after 2 gets the same object back, while 5 after 2 gets another.
        // Either way the parts must be active, at the holder's origin and in the colour of the new
        // kind.
        Assert.Equal(sameParts, ReferenceEquals(firstParts, parts));
        Assert.Equal(holder, parts.Transform.Parent);
        Assert.Equal(Vector3.Zero, parts.Transform.LocalPosition);
        Assert.True(parts.ActiveInHierarchy);
        Assert.Equal(Palette.Kind(nextKind), parts.Transform.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
    }

    [Fact]
    public void A_pond_fish_heading_for_350_from_10_turns_through_180()
    {
        var run = new StationRun(0);
        Fish fish = run.World.Resources.Load<Template>(FishTemplates.PondPath)!.Instantiate<Fish>(new Vector3(0f, -0.8f, 0f), Quaternion.Identity);
        // One frame runs before the heading is set, so that the fish's own start-up is over by
        // then.
        run.Host.Frame();
        fish.Heading = 10f;
        fish.SteerTo(350f, 100f);
        float least = 10f;
        for (int n = 0; n < 500; n++)
        {
            run.Host.Frame();
            least = MathF.Min(least, fish.Heading);
        }
        // The short way from 10 to 350 is 20 degrees back through 0. The heading is treated as a
        // plain number instead and climbs 340 degrees, so it never drops below 10.
        Assert.Equal(10f, least);
        Assert.True(fish.Heading > 180f);
        Assert.Equal(-0.8f, fish.tf.Position.Y, 3);
        // The fish swims where it faces, at 0.8 units a second.
        Assert.Equal(fish.tf.Forward.X * 0.8f, fish.rb!.Velocity.X, 3);
    }

    [Fact]
    public void A_caught_fish_rises_for_30_physics_steps_by_the_curve_s_value_at_01()
    {
        var run = new StationRun(0);
        Fish fish = run.Caught(Vector3.Zero);
        // On this line the value at 0.1 is 0.1, so 30 steps lift the fish by 3. Running 40 frames
        // of one physics step each shows that the rise stops after 30.
        fish.curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        run.Host.FrameTime = 0.02f;
        run.Host.RunFrames(40);
        Assert.Equal(30 * 0.1f, fish.tf.Position.Y, 3);
    }

    [Fact]
    public void A_caught_fish_falling_below_minus_20_is_destroyed()
    {
        var run = new StationRun(0);
        Fish fish = run.Caught(new Vector3(0f, -21f, 0f));
        run.Host.RunFrames(3);
        Assert.True(fish.IsDestroyed);
    }
}
