/*
 * Checks how a sushi moves to its target and how long its price label lives, with ChainRig
 * creating the sushi and stepping the world.
 */
using System.Globalization;
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Production;

public sealed class SushiTests
{
    private readonly ChainRig rig = new();

    /// <summary>
    /// Movement ends at a distance of 0.2 or less, so the sushi rests short of its target. From
    /// 1.05, eight moves leave 0.25, still too far, and the ninth ends at 0.15.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.15f, 1)]
    [InlineData(0.2f, 0.2f, 0)]
    [InlineData(1.05f, 0.15f, 9)]
    public void A_sent_sushi_steps_a_tenth_a_frame_and_stops_within_a_fifth(float from, float rest, int moves)
    {
        Sushi sushi = ChainRig.MakeSushi(new Vector3(from, 5f, 0f));
        sushi.pos = new Vector3(0f, 5f, 0f);
        sushi.goConveyor = true;

        // The five spare steps show that the sushi stays at rest once it has stopped.
        rig.Steps(moves + 5);

        Assert.False(sushi.goConveyor);
        Assert.Equal(rest, sushi.Transform.Position.X, 4);
    }

    [Fact]
    public void The_label_floats_a_unit_over_the_sushi_shows_its_price_and_goes_once_it_is_eaten()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Sushi sushi = ChainRig.MakeSushi(new Vector3(2f, 5f, 1f), price: 1500f);
        rig.Steps(1);
        GameObject label = sushi.priceTxt!;

        Assert.Equal("1.5K$", label.Transform.GetChild(0).GetComponent<Text>()!.text);
        Assert.Equal(new Vector3(2f, 6f, 1f), label.Transform.Position);

        sushi.isEaten = true;
        rig.Steps(1);
        Assert.True(label.IsDestroyed);
        Assert.False(sushi.IsDestroyed);
    }
}
