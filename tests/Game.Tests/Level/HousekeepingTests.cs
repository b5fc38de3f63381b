/*
 * Checks the small per-frame rules of a level: the speed-up on a tap, the stopped time of a pause,
 * and what slots and land show for their prices. Every test builds a LevelFixture, changes state,
 * then runs frames through its host, because the results appear only once a frame has run. Time
 * scale, game state and money are reached through static members, so a test sets them after its
 * fixture exists.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Level;

public sealed class HousekeepingTests
{
    /// <summary>Frames run at double speed after taps at the given frames, over 40 frames.</summary>
    private static int FastFrames(int handTutorial, params int[] tapFrames)
    {
        var fixture = new LevelFixture(1, s => s.SetInt("HandTutorial", handTutorial));
        int fast = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            // The pointer is set on every frame, so a press lasts for its one frame and is
            // released on the next.
            fixture.World.Input.SetPointer(new Vector2(5f, 5f), tapFrames.Contains(frame));
            fixture.Host.Frame();
            if (Time.TimeScale == 2f) fast++;
        }
        return fast;
    }

    /// <summary>
    /// A second tap restarts the count instead of adding to it: taps at 3 and 13 give 10 fast
    /// frames before the second tap and 15 after, 25 in all. Forty frames leave room for the speed
    /// to drop back.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 3 }, 15)]
    [InlineData(1, new[] { 3, 13 }, 25)]
    [InlineData(0, new[] { 3 }, 0)]
    public void A_tap_doubles_the_speed_for_fifteen_physics_steps_once_the_hand_was_shown(int handTutorial, int[] taps, int fast) =>
        Assert.Equal(fast, FastFrames(handTutorial, taps));

    [Fact]
    public void A_pause_keeps_its_stopped_time_and_a_tap_does_not_speed_it_up()
    {
        var fixture = new LevelFixture(1, s => s.SetInt("HandTutorial", 1));
        GameController.State = GameState.Pause;
        Time.TimeScale = 0f;
        fixture.Host.Click(new Vector2(5f, 5f));
        fixture.Host.Frame();
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(99.99f, false)]
    public void A_slot_is_green_and_buyable_exactly_while_its_price_is_in_reach(float money, bool affordable)
    {
        var fixture = new LevelFixture();
        fixture.LS.LoadLevel();
        Slot slot = fixture.LS.slots[0].GetComponent<Slot>()!;
        // The price is set after LoadLevel, which gives the slots their own prices.
        slot.price = 100f;
        GameController.Money = money;
        fixture.Host.Frame();
        Assert.Equal(affordable, slot.interactable);
        Assert.Equal(affordable ? new Color(0f, 1f, 0f, 1f) : Color.White, slot.dash!.color);
        Assert.Equal(affordable, slot.buyBtn!.interactable);
        Assert.Equal(!affordable, slot.mask!.ActiveSelf);
        Assert.Equal(affordable, slot.anim!.Enabled);
        Assert.Equal("100", slot.priceTxt!.text);
    }

    [Theory]
    [InlineData(1000f, "1000")]
    [InlineData(40000f, "40.0K")]
    public void The_land_shows_its_price_abbreviated(float price, string shown)
    {
        // Two stations beside the one restaurant meet the rule that reveals the land, so the frame
        // does not hide it again before its price is read.
        var fixture = new LevelFixture(1, s => s.SetInt("FisherCount", 2));
        fixture.LS.LoadLevel();
        GroundSlot land = fixture.LS.lands[0].GetComponent<GroundSlot>()!;
        land.price = price;
        fixture.LS.lands[0].SetActive(true);
        fixture.Host.Frame();
        Assert.Equal(shown, land.priceTxt!.text);
        Assert.NotNull(land.buyBtn);
        Assert.NotNull(land.mask);
    }
}
