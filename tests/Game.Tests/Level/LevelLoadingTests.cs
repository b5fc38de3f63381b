/*
 * Covers what LoadLevel builds from the stored counts and what the following frame then shows or
 * hides. Most tests seed the store through LevelFixture, call LoadLevel, and check the built lists
 * before or after one Host.Frame. The split matters: loading creates packs and land hidden, and a
 * frame applies the reveal rules by counting stations and restaurants. The last tests feed bad
 * input, a count out of range or a missing template, and expect a warning and a level that is
 * still built.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Level;

public sealed class LevelLoadingTests
{
    /// <summary>
    /// Each row holds a level, its seven slot prices in slot order, and the price of its land.
    /// </summary>
    public static TheoryData<int, float[], float> SlotAndLandPrices => new()
    {
        { 1, [50f, 100f, 500f, 1500f, 5000f, 10000f, 25000f], 1000f },
        { 2, [5000f, 10000f, 25000f, 50000f, 100000f, 200000f, 400000f], 40000f },
    };

    [Theory]
    [MemberData(nameof(SlotAndLandPrices))]
    public void The_seven_slots_and_the_land_take_the_level_s_prices_and_places(int level, float[] slotPrices, float landPrice)
    {
        // The level is given twice, to the fixture for GameController.Level and to the store under
        // "Level".
        var fixture = new LevelFixture(level, s => s.SetInt("Level", level));
        fixture.LS.LoadLevel();
        Assert.Equal(slotPrices, fixture.LS.slots.Select(s => s.GetComponent<Slot>()!.price));
        // Slots stand 3 apart along z, so k from 1 to 7 gives z from 3 to 21.
        Assert.Equal(Enumerable.Range(1, 7).Select(k => new Vector3(4f, 0f, 3f * k)), fixture.LS.slots.Select(s => s.Transform.Position));
        GameObject land = Assert.Single(fixture.LS.lands);
        Assert.Equal(landPrice, land.GetComponent<GroundSlot>()!.price);
        Assert.Equal(new Vector3(-6f, 0f, 8.5f), land.Transform.Position);
        Assert.False(land.ActiveSelf);
    }

    /// <summary>
    /// Within a pair the stations are 2.5 apart, and each pair starts 8.5 after the one before, the
    /// same step that separates restaurants.
    /// </summary>
    [Fact]
    public void Stations_stand_in_pairs_along_z_at_every_level() =>
        Assert.Equal([-0.5f, 2.0f, 8.0f, 10.5f, 16.5f, 19.0f, 25.0f, 27.5f], Enumerable.Range(0, 8).Select(k => LevelSpawner.RodPosition(k).Z));

    [Fact]
    public void A_fresh_store_builds_no_station_sixteen_hidden_packs_and_shows_pack_zero_the_next_frame()
    {
        var fixture = new LevelFixture();
        fixture.LS.LoadLevel();
        Assert.Empty(fixture.LS.rodsList);
        Assert.Equal(16, fixture.LS.boxPacks.Count);
        Assert.All(fixture.LS.boxPacks, p => Assert.False(p.ActiveSelf));
        Assert.Equal(new Vector3(0f, 1f, 0.5f), fixture.LS.boxPacks[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, 1f, 11.5f), fixture.LS.boxPacks[3].Transform.LocalPosition);
        Assert.Single(fixture.LS.restaurants);

        // Until this frame runs every pack is hidden; the reveal rule then turns on the pack whose
        // index equals the station count, here 0.
        fixture.Host.Frame();
        Assert.Equal([true, .. Enumerable.Repeat(false, 15)], fixture.LS.boxPacks.Select(p => p.ActiveSelf));
        Assert.False(fixture.LS.lands[0].ActiveSelf);
        // Only the next slot to buy is on show.
        Assert.Equal([true, false, false, false, false, false, false], fixture.LS.slots.Select(s => s.ActiveSelf));
    }

    /// <summary>
    /// Each restaurant takes two packs. With 2 stations and 1 restaurant, pack 2 belongs to a
    /// second restaurant that does not exist, so no pack shows (-1) and the land does. Adding that
    /// restaurant shows pack 2 and hides the land.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, false)]
    [InlineData(2, 1, -1, true)]
    [InlineData(2, 2, 2, false)]
    [InlineData(3, 2, 3, false)]
    [InlineData(4, 2, -1, false)]
    public void The_next_pack_shows_while_its_restaurant_exists_and_the_land_while_one_restaurant_has_both_stations(
        int stations, int restaurants, int shownPack, bool landShown)
    {
        var fixture = new LevelFixture();
        fixture.LS.LoadLevel();
        fixture.AddStations(stations);
        // The fixture's scene already holds the first restaurant, so only the others are added.
        fixture.AddRestaurants(restaurants - 1);
        fixture.Host.Frame();
        Assert.Equal(shownPack, fixture.LS.boxPacks.FindIndex(p => p.ActiveSelf));
        Assert.Equal(landShown, fixture.LS.lands[0].ActiveSelf);
    }

    [Theory]
    [InlineData(2, new[] { 8.5f })]
    [InlineData(3, new[] { 8.5f })]
    public void Bought_land_rebuilds_its_restaurants_along_z_from_the_first_as_far_as_the_land_allows(int boughtLands, float[] offsets)
    {
        var fixture = new LevelFixture(1, s => s.SetInt("BoughtLands", boughtLands));
        fixture.LS.LoadLevel();
        // The exact name picks out the restaurants made from the template among the loader's other
        // children.
        List<GameObject> built = [.. Enumerable.Range(0, fixture.LS.Transform.ChildCount).Select(i => fixture.LS.Transform.GetChild(i).GameObject).Where(c => c.Name == "Restaurant")];
        // Both counts give one rebuilt restaurant, at z 2 + 8.5 = 10.5, since a level has a single
        // land to build on. The stored count of 3 is still left as it was.
        Assert.Equal(offsets.Select(z => new Vector3(8f, 0f, 2f + z)), built.Select(r => r.Transform.Position));
        Assert.Equal(boughtLands, fixture.Store.GetInt("BoughtLands"));
    }

    /// <summary>
    /// Levels count from 1 and environments from 0, so level 4 shows index 3. Level 5 starts again
    /// at 0, and zero or negative levels also show the first.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 3)]
    [InlineData(5, 0)]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    public void Each_level_shows_its_one_environment(int level, int shown)
    {
        var fixture = new LevelFixture(level);
        // LoadLevel is not called: a frame alone picks the environment from GameController.Level.
        fixture.Host.Frame();
        Assert.Equal(shown, fixture.LS.environments.FindIndex(e => e.ActiveSelf));
        Assert.Single(fixture.LS.environments, e => e.ActiveSelf);
    }

    [Fact]
    public void Out_of_range_counts_build_the_nearest_level_with_one_line_and_leave_the_store_alone()
    {
        var fixture = new LevelFixture(0, s =>
        {
            s.SetInt("Level", -3);
            s.SetInt("FisherCount", -1);
            s.SetInt("BoughtLands", 1000);
        });
        fixture.LS.LoadLevel();
        // Three bad values share one warning, so a line for each of them would fail here.
        Assert.Single(fixture.Warnings(), w => w.StartsWith("Stored values out of range", StringComparison.Ordinal));
        // A price of 50 is the first slot of level 1, which shows that -3 was built as level 1.
        Assert.Equal(50f, fixture.LS.slots[0].GetComponent<Slot>()!.price);
        Assert.Equal(16, fixture.LS.boxPacks.Count);
        Assert.Equal((-3, -1, 1000), (fixture.Store.GetInt("Level"), fixture.Store.GetInt("FisherCount"), fixture.Store.GetInt("BoughtLands")));
    }

    [Fact]
    public void A_missing_template_is_one_line_naming_it_and_the_level_goes_on()
    {
        var fixture = new LevelFixture(1, s => s.SetInt("FisherCount", 2));
        // The template must be cleared before LoadLevel, and the stored count of 2 gives the
        // loader stations it would need it for.
        fixture.LS.rodPf = null;
        fixture.LS.LoadLevel();
        fixture.Host.Frame();
        Assert.Contains(fixture.World.Log.History, m => m.Type == LogType.Warning && m.Text == "LevelSpawner.rodPf is not wired: the level is built without stations.");
        Assert.Equal(7, fixture.LS.slots.Count);
    }
}
