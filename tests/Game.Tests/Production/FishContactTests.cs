/*
 * Checks what a fish does on meeting something other than a belt: a boat's hold, the factory
 * hopper, a pool wall or the depth limit. The tests put the fish at the target or let a belt or
 * its own swimming bring it there, run some steps, and read the receiver's list or the state of
 * the fish. The boat test uses StationRun because the worth of a caught fish depends on the fisher
 * level of its parent station; the others use ChainRig.
 */
using System.Numerics;
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Production;

public sealed class FishContactTests
{
    /// <summary>
    /// Worth is the price of the kind plus 7 percent of it per fisher level: 50 + 35 = 85 for kind
    /// 3 at level 10, and 11000 + 770 = 11770 for kind 7 at level 1. The pond fish is made without
    /// a station and counts at the bare 50, although level 10 is stored.
    /// </summary>
    [Theory]
    [InlineData(3, 10, false, 50f + 50f * 10 * 0.07f)]
    [InlineData(7, 1, false, 11000f + 11000f * 0.07f)]
    [InlineData(3, 10, true, 50f)]
    public void Falling_into_the_same_hold_twice_adds_the_fish_s_worth_once_and_keeps_it_aboard(int kind, int fisherLvl, bool pond, float worth)
    {
        var run = new StationRun(1, s => { s.SetInt("FisherLvl0", fisherLvl); s.SetInt("HandTutorial", 1); });
        // With the fisherman stopped, no catch of his can mix with the fish under test.
        run.Fisherman(0).Enabled = false;
        run.Host.FrameTime = Clock.FixedStep;
        // A pond fish swims at its own height: the boat is lowered so its hold meets it there.
        var mooring = new Vector3(30f, pond ? Fish.SwimHeight - 0.8f : 0f, 0f);
        Boat boat = new BoatNode("Boat", mooring).GameObject.GetComponent<Boat>()!;
        boat.tf.Position = mooring;
        Vector3 inHold = mooring + new Vector3(0f, 0.8f, -0.6f), away = inHold + new Vector3(0f, 0f, -6f);
        Fish fish = pond
            ? ChainRig.MakePondFish(away)
            : run.Caught(away, run.Station(0));
        fish.fishIdx = kind;
        fish.curve = null;
        run.Host.RunFrames(2);

        // The second visit must change nothing: one list entry, the same worth, and the boat still
        // the parent although the fish was moved out again.
        for (int visit = 0; visit < 2; visit++)
        {
            fish.tf.Position = inHold;
            run.Host.RunFrames(3);
            fish.tf.Position = away;
            run.Host.RunFrames(3);
        }

        Assert.Equal(worth, boat.fishesWorth, 3);
        Assert.Same(fish.go, Assert.Single(boat.fishes));
        Assert.Same(boat.tf, fish.tf.Parent);
    }

    [Fact]
    public void A_fish_carried_into_the_factory_is_listed_at_once_and_hidden_with_its_label_07_s_later()
    {
        var rig = new ChainRig();
        _ = ChainRig.MakeBelt(Conveyor.Direction.back);
        Factory factory = new FactoryNode { Position = new(-0.9f, 0f, -3f) }.GameObject.GetComponent<Factory>()!;
        // Its own presses would destroy the fish before the fish hides itself.
        factory.Enabled = false;
        Fish fish = ChainRig.MakeFish(ChainRig.OnBelt);

        Assert.True(rig.Host.RunUntil(() => factory.fishes.Count > 0, 100), $"the fish never reached the hopper: {fish.tf.Position}");
        // The delay is measured from the moment of listing, when the fish and its label must both
        // still be there.
        float listedAt = rig.World.Clock.SinceStart;
        GameObject label = fish.priceTxt!;
        Assert.True(fish.go.ActiveSelf);
        Assert.False(label.IsDestroyed);
        Assert.True(rig.Host.RunUntil(() => !fish.go.ActiveSelf, 100));

        Assert.Equal(0.7f, rig.World.Clock.SinceStart - listedAt, 2);
        // Hiding only deactivates the fish, so the factory's list still holds a live object, while
        // the label is destroyed for good.
        Assert.Same(fish, Assert.Single(factory.fishes));
        Assert.True(label.IsDestroyed);
        Assert.False(fish.IsDestroyed);
    }

    [Theory]
    [InlineData("Wall", 4f)]
    [InlineData("Untagged", 0f)]
    public void A_pond_fish_pressed_against_a_wall_turns_its_target_four_degrees_each_step_of_contact(string tag, float perStep)
    {
        var rig = new ChainRig();
        var wall = new Solid(PrimitiveType.Cube, "Wall") { Position = new(0f, Fish.SwimHeight, 0.7f), Scale = new(4f, 1f, 0.1f), Tag = tag };
        wall.With(out BoxCollider _);
        Fish fish = ChainRig.MakePondFish(new Vector3(0f, Fish.SwimHeight, 0f));
        // Counting contact on the fish itself ties the expected turn to the steps that really
        // touched, not to the length of the run.
        ContactCounter contacts = fish.go.AddComponent<ContactCounter>();
        rig.Steps(1);
        fish.SteerTo(0f, 100f);

        rig.Steps(60);

        Assert.True(contacts.Stays > 20, $"the fish touched the wall for {contacts.Stays} steps only");
        // For example, 25 steps of contact give 4 * 25 = 100 degrees. Sixty steps give at most
        // 240, so the sum stays below a full turn.
        Assert.Equal(perStep * contacts.Stays, fish.TargetHeading, 3);
        Assert.Equal(perStep > 0f, fish.Heading > 1f);
    }

    /// <summary>
    /// The limit is probed 0.1 to either side of -20, and a pond fish survives even at -25.
    /// </summary>
    [Theory]
    [InlineData(false, -19.9f, false)]
    [InlineData(false, -20.1f, true)]
    [InlineData(true, -25f, false)]
    public void Only_a_caught_fish_below_minus_20_is_destroyed(bool pond, float y, bool destroyed)
    {
        var rig = new ChainRig();
        var at = new Vector3(0f, y, 0f);
        Fish fish = pond
            ? ChainRig.MakePondFish(at)
            : ChainRig.MakeFish(at);

        rig.Steps(2);

        Assert.Equal(destroyed, fish.IsDestroyed);
    }

    private sealed class ContactCounter : Behaviour
    {
        public int Stays { get; private set; }

        protected override void OnCollisionStay(Collision collision) => Stays++;
    }
}
