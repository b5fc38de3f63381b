/*
 * Checks that Jitter's pair set starts at `PairSetSizing.InitialSlots` and that contacts stay
 * right when a crowd outgrows it, by dropping balls onto one floor with a count that fits and a
 * count that does not.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

public sealed class PairSetTests
{
    [Fact]
    public void A_new_physics_world_starts_with_a_small_pair_set()
    {
        var world = new World();
        world.MakeCurrent();

        Assert.Equal(PairSetSizing.InitialSlots, world.Physics.Jitter.DynamicTree.HashSetInfo.TotalSize);
    }

    // 600 balls on the floor make more pairs with it alone than the small set holds.
    [Theory]
    [InlineData(10, false)]
    [InlineData(600, true)]
    public void Every_ball_of_a_crowd_lands_on_the_floor_whether_the_pair_set_grows_or_not(int count, bool grows)
    {
        var rig = new PhysicsRig();
        rig.World.MakeCurrent();
        PhysicsRig.Floor();
        var balls = new List<ContactProbe>();
        for (int i = 0; i < count; i++)
        {
            // Rows of 28 at 0.7 spacing keep balls of diameter 0.6 apart, so each meets only the
            // floor, 0.1 below it. Ball 30 is column 2 of row 1, at x = -8.1, z = -8.8.
            GameObject ball = PhysicsRig.Ball($"Ball{i}", new Vector3(-9.5f + i % 28 * 0.7f, 0.4f, -9.5f + i / 28 * 0.7f), 0.3f);
            PhysicsRig.Body(ball);
            balls.Add(PhysicsRig.Probe(ball));
        }

        rig.Steps(20);

        Assert.All(balls, probe =>
        {
            Assert.Equal(1, probe.Count("CollisionEnter", "Floor"));
            Assert.InRange(probe.Transform.Position.Y, 0.25f, 0.35f);
        });
        Assert.Equal(grows, rig.World.Physics.Jitter.DynamicTree.HashSetInfo.TotalSize > PairSetSizing.InitialSlots);
    }
}
