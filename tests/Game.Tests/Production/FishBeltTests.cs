/*
 * Checks how a fish rides a conveyor belt and how its price label stays with it. The tests build a
 * belt and a fish with the ChainRig factories, step the rig until they touch, and then read the
 * fish's position, velocity, Conveyor or label. A physics step is 0.02 s, so a ride at 3 units a
 * second moves the fish 0.06 units a step. xUnit creates a new instance of the class for each
 * case, so no case sees the rig of another.
 */
using System.Globalization;
using System.Numerics;
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Production;

public sealed class FishBeltTests
{
    private readonly ChainRig rig = new();

    [Theory]
    [InlineData(Conveyor.Direction.back, false, 0f, -3f)]
    [InlineData(Conveyor.Direction.right, false, 0f, -3f)]
    [InlineData(Conveyor.Direction.left, false, 0f, -3f)]
    [InlineData(Conveyor.Direction.forward, false, 0f, 3f)]
    [InlineData(Conveyor.Direction.forward, true, -1.5f, 0f)]
    public void A_caught_fish_rides_at_three_units_a_second_whatever_the_belt_speed(Conveyor.Direction direction, bool isLeft, float dx, float dz)
    {
        // Both speeds differ from 3, so a ride at either would miss the expected distance: 50
        // steps of 0.02 s are one second, hence 3 units.
        Data.ConSpd.Set(5);
        ChainRig.MakeBelt(direction, isLeft).speed = 7f;
        Fish fish = ChainRig.MakeFish(ChainRig.OnBelt);
        // These steps let the fish settle into its ride, so the measured second holds no part of
        // the first contact.
        rig.Steps(2);
        Vector3 start = fish.tf.Position;

        rig.Steps(50);

        Vector3 moved = fish.tf.Position - start;
        Assert.Equal(dx, moved.X, 2);
        Assert.Equal(0f, moved.Y, 3);
        Assert.Equal(dz, moved.Z, 2);
        Assert.NotNull(fish.Conveyor);
    }

    [Fact]
    public void A_fish_on_two_belts_follows_the_first_it_touched_until_it_leaves_that_one()
    {
        Conveyor first = ChainRig.MakeBelt(Conveyor.Direction.back, length: 2f);
        Fish fish = ChainRig.MakeFish(ChainRig.OnBelt);
        rig.Steps(2);
        // Adding this belt once the fish already rides the first fixes the order of contact. The
        // two belts pull opposite ways along z, so the sign of the movement tells which one
        // carries the fish.
        Conveyor second = new BeltNode("Second", 20f, Conveyor.Direction.forward) { Position = new(0f, 0f, -5f) }.GameObject.GetComponent<Conveyor>()!;
        rig.Steps(1);
        float z = fish.tf.Position.Z;

        rig.Steps(10);

        Assert.Equal(z - 10 * 0.06f, fish.tf.Position.Z, 3);
        Assert.Same(first.GameObject, fish.Conveyor);
        // By now the fish has left the first belt and the second has taken over. It must then
        // travel back across the first belt without being claimed by it again.
        rig.Steps(70);
        Assert.Same(second.GameObject, fish.Conveyor);
        Assert.True(fish.tf.Position.Z > 1.5f, $"the forward belt did not carry the fish back across the first: {fish.tf.Position}");
    }

    [Fact]
    public void Leaving_a_sideways_belt_throws_the_fish_toward_minus_x_by_three_to_eleven()
    {
        _ = ChainRig.MakeBelt(Conveyor.Direction.back, isLeft: true, length: 2f);
        Fish fish = ChainRig.MakeFish(ChainRig.OnBelt, dynamic: true);
        rig.Steps(3);
        Assert.NotNull(fish.Conveyor);
        // The ride itself gives no speed along x, so what is measured after the exit comes from
        // the throw.
        Assert.Equal(0f, fish.rb!.Velocity.X, 3);

        Assert.True(rig.Host.RunUntil(() => fish.Conveyor is null, 100), $"the fish never left the belt: {fish.tf.Position}");

        float thrown = -fish.rb.Velocity.X;
        Assert.InRange(thrown, 3f, 11f);
        Assert.Equal(MathF.Round(thrown), thrown, 3);
        Assert.Equal(0f, fish.rb.Velocity.Z, 3);
    }

    [Fact]
    public void The_first_belt_contact_hangs_one_price_label_over_the_fish_under_the_level_loader()
    {
        // The invariant culture fixes the decimal separator as a dot, so 1500 reads 1.5K$ on any
        // machine.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _ = ChainRig.MakeBelt(Conveyor.Direction.back, length: 2f);
        _ = new BeltNode("Second", 20f, Conveyor.Direction.forward) { Position = new(0f, 0f, -5f) };
        Fish fish = ChainRig.MakeFish(ChainRig.OnBelt, price: 1500f);
        rig.Steps(1);
        Assert.Null(fish.priceTxt);

        rig.Steps(1);
        GameObject label = fish.priceTxt!;
        rig.Steps(40);

        Assert.Same(label, fish.priceTxt);
        Assert.Equal(1, rig.Spawner.tf.ChildCount);
        Assert.Same(rig.Spawner.tf, label.Transform.Parent);
        Assert.Equal("1.5K$", label.GetComponentInChildren<Text>()!.text);
        Assert.Equal(fish.tf.Position + new Vector3(0f, 0.6f, 0f), label.Transform.Position);
    }

    public enum Ending
    {
        Deactivated,
        Destroyed,
        /// <summary>
        /// Moved to y = -25, under the -20 limit, so the game destroys the fish by itself.
        /// </summary>
        Sunk,
    }

    [Theory]
    [InlineData(Ending.Deactivated)]
    [InlineData(Ending.Destroyed)]
    [InlineData(Ending.Sunk)]
    public void The_price_label_goes_with_the_fish(Ending ending)
    {
        _ = ChainRig.MakeBelt(Conveyor.Direction.back);
        Fish fish = ChainRig.MakeFish(ChainRig.OnBelt);
        rig.Steps(3);
        GameObject label = fish.priceTxt!;

        switch (ending)
        {
            case Ending.Deactivated: fish.go.SetActive(false); break;
            case Ending.Destroyed: fish.go.Destroy(); break;
            case Ending.Sunk: fish.tf.Position = new Vector3(0f, -25f, 0f); break;
        }
        rig.Steps(2);

        Assert.True(label.IsDestroyed);
        Assert.Null(fish.priceTxt);
    }
}
