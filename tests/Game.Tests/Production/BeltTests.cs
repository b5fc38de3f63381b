/*
 * Tests conveyor belts on a ChainRig, where one step is one frame and one physics step of 0.02 s,
 * so 50 steps make a second. One group follows the scrolling texture, which depends on the belt's
 * speed and on ConSpd; the other follows a Sushi riding the belt, which does not depend on ConSpd.
 * Most tests take one step first, so that the objects are set up and in contact before a start
 * value is read.
 */
using System.Numerics;
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Production;

public sealed class BeltTests
{
    private readonly ChainRig rig = new();

    [Theory]
    [InlineData(Conveyor.Axis.X, 0, 0.4f, 0f)]
    [InlineData(Conveyor.Axis.Y, 0, 0f, 0.4f)]
    [InlineData(Conveyor.Axis.GoF, 0, 0f, -0.4f)]
    [InlineData(Conveyor.Axis.Y, 5, 0f, 0.8f)]
    public void The_texture_scrolls_one_unit_a_second_at_speed_one_and_twice_that_after_one_upgrade(Conveyor.Axis axis, int upgrade, float u, float v)
    {
        // Data is static, so the level is set for each case, 0 included. In 20 steps the offset
        // moves by 0.4, and a value of 5 doubles that to 0.8.
        Data.ConSpd.Set(upgrade);
        Conveyor belt = ChainRig.MakeBelt(Conveyor.Direction.back);
        belt.speed = 1f;
        belt.delay = 1f;
        belt.axis = axis;
        rig.Steps(1);
        Vector2 start = belt.RenderMat!.Material!.MainTextureOffset;

        rig.Steps(20);

        Vector2 offset = belt.RenderMat.Material!.MainTextureOffset - start;
        Assert.Equal(u, offset.X, 3);
        Assert.Equal(v, offset.Y, 3);
    }

    [Fact]
    public void The_texture_offset_stays_within_one_period_however_long_the_belt_runs()
    {
        Data.ConSpd.Set(50);
        Conveyor belt = ChainRig.MakeBelt(Conveyor.Direction.back);

        // This is a minute of running. An offset that was never wrapped would leave the range and
        // slowly lose float precision.
        rig.Steps(3000);

        Assert.InRange(belt.n, 0f, 1f);
        Assert.InRange(belt.RenderMat!.Material!.MainTextureOffset.Y, 0f, 1f);
    }

    [Theory]
    [InlineData(Conveyor.Direction.back, false, 0f, -2f)]
    [InlineData(Conveyor.Direction.right, false, 0f, -2f)]
    [InlineData(Conveyor.Direction.left, false, 0f, -2f)]
    [InlineData(Conveyor.Direction.forward, false, 0f, 2f)]
    [InlineData(Conveyor.Direction.back, true, -1f, 0f)]
    public void Sushi_rides_at_its_own_speed_whatever_the_belt_upgrade(Conveyor.Direction direction, bool isLeft, float dx, float dz)
    {
        Data.ConSpd.Set(5);
        _ = ChainRig.MakeBelt(direction, isLeft);
        Sushi sushi = ChainRig.MakeSushi(ChainRig.OnBelt);
        rig.Steps(1);
        Vector3 start = sushi.Transform.Position;

        rig.Steps(50);

        Vector3 moved = sushi.Transform.Position - start;
        Assert.Equal(dx, moved.X, 2);
        Assert.Equal(0f, moved.Y, 3);
        Assert.Equal(dz, moved.Z, 2);
    }

    [Fact]
    public void Sushi_on_two_belts_follows_the_first_until_it_leaves_it()
    {
        _ = ChainRig.MakeBelt(Conveyor.Direction.back, length: 2f);
        Sushi sushi = ChainRig.MakeSushi(ChainRig.OnBelt);
        rig.Steps(1);
        // The second belt is added after the sushi has touched the first, and it lies under the
        // sushi from the start. It pulls the opposite way, so passing z = -1 proves that the first
        // belt kept control.
        _ = new BeltNode("Second", 20f, Conveyor.Direction.forward) { Position = new(0f, 0f, -5f) };

        rig.Steps(25);

        Assert.True(sushi.Transform.Position.Z < -1f, $"the sushi stopped at {sushi.Transform.Position}");
        rig.Steps(50);
        Assert.True(sushi.Transform.Position.Z > 0f, $"the forward belt never took over: {sushi.Transform.Position}");
    }

    [Fact]
    public void A_sushi_in_the_trash_leaves_the_live_list_and_the_world_with_its_label()
    {
        _ = new TrashNode { Position = new(0f, 0f, -3f) };
        _ = ChainRig.MakeBelt(Conveyor.Direction.back, length: 6f);
        Sushi sushi = ChainRig.MakeSushi(ChainRig.OnBelt);
        // MakeSushi does not register what it makes, so the sushi is put on the live list by hand.
        rig.Spawner.sushiss.Add(sushi.GameObject);
        rig.Steps(1);
        // The label is fetched while the sushi still exists, to be checked after both are gone.
        // The 100 steps that follow carry the sushi up to 4 units, past the trash at 3.
        GameObject label = sushi.priceTxt!;

        rig.Steps(100);

        Assert.Empty(rig.Spawner.sushiss);
        Assert.True(sushi.IsDestroyed);
        Assert.True(label.IsDestroyed);
    }
}
