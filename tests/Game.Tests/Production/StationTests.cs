/*
 * Checks a fishing station from its stored levels to the finished sushi: cycle time, catches,
 * cooking, upgrade panels, tutorial hand and looks. The tests build a StationRun, whose callback
 * writes preferences before the stations are made, so that the stations find them. They then run
 * the host for some frames or seconds and read the result. StationRun has already run one frame,
 * so the times below start after it.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Production;

public sealed class StationTests
{
    [Fact]
    public void A_station_fishes_every_cycle_and_its_cook_makes_sushi_priced_at_the_income_per_fish()
    {
        var run = new StationRun(1);
        // At level 1 a cycle lasts 6 s: 5.85 s is just too early for a catch, and 0.2 s more, 6.05
        // s in all, is just enough.
        run.Host.RunSeconds(5.85f);
        Assert.Empty(run.Cook(0).fishes);
        Assert.Equal(6f, run.Fisherman(0).fishCd, 3);
        run.Host.RunSeconds(0.2f);
        Assert.Single(run.Cook(0).fishes);
        Assert.Empty(run.Ls.sushiss);

        Assert.True(run.Host.RunUntil(() => run.Ls.sushiss.Count == 1, 600));
        Sushi sushi = run.Ls.sushiss[0].GetComponent<Sushi>()!;
        Assert.Equal(1f, sushi.price);
        Assert.Equal(0, sushi.sushiIdx);
        Assert.True(sushi.goConveyor);
        Assert.Equal(run.Cook(0).SushiTarget, sushi.pos);
        Assert.Equal("1/Fish", run.Station(0).moneySecTxt!.GetComponent<Text>()!.text);

        // The next catch comes a little over 6.1 s after the first (a caught fish is pooled: count catches, not objects).
        int caught = ProductionTally.Instance.fish;
        // This wait starts when the sushi appears, not at the first catch. From there no fish may
        // come within 2.9 s, and exactly one must have come by 3.3 s.
        run.Host.RunSeconds(2.9f);
        Assert.Equal(caught, ProductionTally.Instance.fish);
        run.Host.RunSeconds(0.4f);
        Assert.Equal(caught + 1, ProductionTally.Instance.fish);
        Assert.True(EngineObject.IsAlive(run.Fisherman(0).LastFish));
    }

    /// <summary>
    /// Holds the stored level, the cycle in seconds and whether the panel is in its top state.
    /// Levels outside the range act as the nearest end: 0 like 1, and 99 like 20. Between 1 and 19
    /// the cycle shrinks by 0.2 s a level on average (6 - 18 * 0.2 = 2.4), and the step to 20 takes
    /// off 0.4 s.
    /// </summary>
    public static TheoryData<int, float, bool> FisherLevels => new()
    {
        { 1, 6f, false },
        { 19, 2.4f, false },
        { 20, 2.0f, true },
        { 0, 6f, false },
        { 99, 2.0f, true },
    };

    [Theory]
    [MemberData(nameof(FisherLevels))]
    public void The_fisher_level_sets_the_cycle_and_the_panel_s_top_state(int stored, float cycle, bool max)
    {
        var run = new StationRun(1, s => s.SetInt("FisherLvl0", stored));
        run.Host.RunFrames(2);
        Assert.Equal(cycle, run.Fisherman(0).fishCd, 3);
        AssertMax(run.Station(0).fisherUpgradeCanvas!, max);
    }

    /// <summary>
    /// Cook level 29 is the first to count as the top, and it must leave the fisher panel of the
    /// same station in its normal state.
    /// </summary>
    [Theory]
    [InlineData(28, false)]
    [InlineData(29, true)]
    public void Cook_level_29_puts_the_cook_panel_in_its_top_state(int cookLvl, bool max)
    {
        var run = new StationRun(1, s => s.SetInt("CookLvl0", cookLvl));
        run.Host.RunFrames(2);
        AssertMax(run.Station(0).cookUpgradeCanvas!, max);
        AssertMax(run.Station(0).fisherUpgradeCanvas!, false);
    }

    private static void AssertMax(GameObject panel, bool max)
    {
        // Parts are found by position as well as by name: the panel's first child is the body, and
        // the body's second child must be the button. Reordering them in the template breaks this
        // helper.
        Transform body = panel.Transform.GetChild(0);
        Assert.Equal(!max, body.Find("Money")!.GameObject.ActiveSelf);
        Assert.Equal(!max, body.Find("CostTxt")!.GameObject.ActiveSelf);
        Assert.Equal(max, body.Find("MaxTxt")!.GameObject.ActiveSelf);
        Assert.Equal(!max, body.GetChild(1).GameObject.GetComponent<Button>()!.interactable);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(5f, true)]
    [InlineData(float.NaN, false)]
    public void A_stored_fisher_price_of_0_falls_back_to_the_table_and_a_positive_one_is_shown(float stored, bool isStored)
    {
        var run = new StationRun(1, s => { s.SetInt("FisherLvl0", 1); s.SetFloat("FisherPrice0", stored); });
        run.Host.RunFrames(2);
        // NaN is handled like 0, so both expect the table price for level 1 at station 0. The
        // shown text is compared through the game's own formatter, so this test does not fix the
        // text format.
        float expected = isStored ? stored : run.Ls.FirstFisherPrice(1, 0);
        Assert.Equal(expected, run.Station(0).fisherPrice);
        Assert.Equal(LevelSpawner.AbbrevationUtility.AbbreviateNumber(expected), run.Station(0).priceTxt!.text);
        Assert.Equal("LVL 1", run.Station(0).lvlTxt!.text);
    }

    [Fact]
    public void The_tutorial_hand_shows_on_the_first_cycle_ever_and_hides_at_the_next_catch()
    {
        var run = new StationRun(2);
        run.Host.RunFrames(2);
        Assert.True(run.Hand.ActiveSelf);
        Assert.Equal(1, run.Store.GetInt("HandTutorial"));
        // The first catch falls at about 6 s, inside this wait. The 7 s after it cover another
        // cycle, in which the hand must not come back.
        run.Host.RunSeconds(6.2f);
        Assert.False(run.Hand.ActiveSelf);
        run.Host.RunSeconds(7f);
        Assert.False(run.Hand.ActiveSelf);

        var later = new StationRun(1, s => s.SetInt("HandTutorial", 1));
        later.Host.RunFrames(2);
        Assert.False(later.Hand.ActiveSelf);
    }

    [Fact]
    public void Station_pairs_share_a_fish_kind_and_the_fisherman_s_colour_and_show_their_own_badge()
    {
        var run = new StationRun(3, level: 2);
        run.Host.RunSeconds(0.5f);
        Color Shirt(int i) => run.Fisherman(i).parts[0].Material!.Color;
        Assert.Equal(Shirt(0), Shirt(1));
        Assert.NotEqual(Shirt(1), Shirt(2));
        // Single throws if one station mixes kinds, so each entry speaks for all fish of its
        // station.
        int[] kinds = [.. Enumerable.Range(0, 3).Select(i => run.Station(i).GetComponentsInChildren<Fish>().Select(f => f.fishIdx).Distinct().Single())];
        Assert.Equal([2, 2, 3], kinds);
        Transform icons = run.Fisherman(2).sushiCanvas!.Transform;
        // The lit icon is child 2, the station's own index, although its fish are of kind 3: the
        // badge does not follow the kind.
        Assert.Equal([2], Enumerable.Range(0, icons.ChildCount).Where(k => icons.GetChild(k).GameObject.ActiveSelf));
        Assert.Equal(5, run.Station(0).GetComponentsInChildren<Fish>().Count);
    }

    [Fact]
    public void A_fisherman_whose_cook_holds_20_fish_waits_before_his_next_cycle()
    {
        var run = new StationRun(1);
        // With the cook off, nothing leaves his stack. Twenty catches at a little over 6 s take
        // about 122 s, so in 200 s the stack fills and the fisherman is left waiting at progress
        // 0.
        run.Cook(0).Enabled = false;
        run.Host.RunSeconds(200f);
        Assert.Equal(FisherMan.MaxStackedFish, run.Cook(0).fishes.Count);
        Assert.Equal(0f, run.Fisherman(0).fishingProgress);
        run.Cook(0).Enabled = true;
        run.Host.RunSeconds(10f);
        // The freed place may have been filled again by now, so a running cycle and a full stack
        // are both accepted.
        Assert.True(run.Fisherman(0).fishingProgress > 0f || run.Cook(0).fishes.Count == FisherMan.MaxStackedFish);
        Assert.NotEmpty(run.Ls.sushiss);
    }
}
