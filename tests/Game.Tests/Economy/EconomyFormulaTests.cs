/*
 * Pins the economy's tables and price formulas to known numbers, so that a change in balance shows
 * up as a failed case. Most tests call a LevelSpawner built by its plain constructor, without a
 * world or scene, since the formulas need only the tables filled there. Levels count from 1, while
 * stations, packs and chairs count from 0. Expected values are written out rather than computed,
 * which keeps the tests independent of the formulas.
 */
namespace SushiBelt.Game.Tests.Economy;

public sealed class EconomyFormulaTests
{
    private readonly LevelSpawner economy = new();

    /// <summary>
    /// Length and both ends catch an entry that was dropped, added or moved at the edges; a few
    /// values in the middle are checked separately.
    /// </summary>
    public static TheoryData<string, int, float, float> TableShapes => new()
    {
        // name, length, first entry, last entry
        { "unlockCost", 32, 50f, 8500000f },
        { "baseUpgradeCost", 36, 4f, 250000f },
        { "baseIncome", 27, 1f, 50000f },
        { "baseCd", 32, 6f, 8f },
        { "baseCdChef", 30, 3f, 6.2f },
        { "baseUpgradeCostChef", 34, 4f, 250000f },
        { "landCost", 16, 1000f, 20000000f },
        { "nextLvlReq", 10, 5000f, 100000000f },
    };

    [Theory]
    [MemberData(nameof(TableShapes))]
    public void Tables_come_from_the_constructor_with_their_lengths_and_ends(string name, int length, float first, float last)
    {
        // Looks the table up by its public field name, so renaming a field in LevelSpawner breaks
        // this test at run time and not at compile time.
        var table = (List<float>)typeof(LevelSpawner).GetField(name)!.GetValue(economy)!;
        Assert.Equal(length, table.Count);
        Assert.Equal(first, table[0]);
        Assert.Equal(last, table[^1]);
    }

    [Fact]
    public void Odd_table_entries_are_the_stored_floats()
    {
        Assert.Equal(1.15f, economy.growthRate);
        Assert.Equal(45000f, economy.baseIncome[16]);
        // Covers indices 17 to 25; together with the entry at 26 this reaches the end of the 27
        // entries.
        Assert.All(economy.baseIncome.GetRange(17, 9), v => Assert.Equal(5.000045e9f, v));
        Assert.Equal(50000f, economy.baseIncome[26]);
        Assert.Equal(6.2f, economy.baseCdChef[13]);
        Assert.Equal(2500f, economy.baseUpgradeCostChef[7]);
    }

    /// <summary>
    /// Fisher and cook start at the same price in these cases, although they have separate tables
    /// of different lengths.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 4f)]
    [InlineData(1, 3, 150f)]
    [InlineData(2, 0, 250f)]
    public void First_fisher_and_cook_prices_are_the_level_slice(int level, int station, float expected)
    {
        Assert.Equal(expected, economy.FirstFisherPrice(level, station));
        Assert.Equal(expected, economy.FirstCookPrice(level, station));
    }

    /// <summary>
    /// The first price of 4 is multiplied by 1.15 to the power of the level and loses its fraction:
    /// 5.29 gives 5 at level 2, 6.08 gives 6 at level 3, and 65.47 gives 65 at level 20.
    /// </summary>
    [Theory]
    [InlineData(2, 5f)]
    [InlineData(3, 6f)]
    [InlineData(20, 65f)]
    public void Fisher_price_grows_by_the_rate_per_level(int fisherLvl, float expected) =>
        Assert.Equal(expected, economy.FisherPrice(1, 0, fisherLvl));

    /// <summary>
    /// The level is added on top of the growth: 4 × 1.15 + 1 = 5.6 gives 5, and 4 × 1.3225 + 2 =
    /// 7.29 gives 7. The fraction is dropped, not rounded.
    /// </summary>
    [Theory]
    [InlineData(1, 5f)]
    [InlineData(2, 7f)]
    public void Cook_price_grows_by_the_rate_plus_the_level(int cookLvl, float expected) =>
        Assert.Equal(expected, economy.CookPrice(1, 0, cookLvl));

    /// <summary>
    /// Each level above the first takes off 0.2 seconds: 6 - 18 × 0.2 = 2.4 at level 19. Level 20
    /// takes off 0.4 and lands on 2.0. Comparing to four decimals absorbs float error.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 6f)]
    [InlineData(0, 2, 5.8f)]
    [InlineData(0, 19, 2.4f)]
    [InlineData(0, 20, 2.0f)]
    [InlineData(2, 1, 8f)]
    public void Fishing_cycle_falls_with_the_fisher_level(int station, int fisherLvl, float seconds) =>
        Assert.Equal(seconds, economy.FishingCycleTime(station, fisherLvl), 4);

    /// <summary>
    /// Level 19 still cooks at the base time; from there each level takes off 0.1 seconds, so level
    /// 29 gives 3 - 10 × 0.1 = 2.0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3f)]
    [InlineData(0, 19, 3f)]
    [InlineData(0, 20, 2.9f)]
    [InlineData(0, 29, 2.0f)]
    [InlineData(13, 0, 6.2f)]
    public void Cooking_time_falls_only_from_cook_level_20(int station, int cookLvl, float seconds) =>
        Assert.Equal(seconds, economy.CookingTime(station, cookLvl), 4);

    /// <summary>
    /// Cook level 0 with profit 0 gives the base income. For the first station, cook level 1
    /// doubles 1 to 2, and a profit of 10 doubles that again to 4.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 1f)]
    [InlineData(1, 0, 1, 0, 2f)]
    [InlineData(1, 0, 1, 10, 4f)]
    [InlineData(1, 3, 0, 0, 7f)]
    [InlineData(2, 0, 2, 20, 450f)]
    public void Income_per_fish_scales_with_cook_level_and_profit(int level, int station, int cookLvl, int profit, float expected) =>
        Assert.Equal(expected, economy.IncomePerFish(level, station, cookLvl, profit));

    /// <summary>
    /// The slices of neighbouring levels overlap: 5000, 10000 and 25000 close the row of level 1
    /// and open that of level 2, which starts four entries further on.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 50f, 100f, 500f, 1500f, 5000f, 10000f, 25000f })]
    [InlineData(2, new[] { 5000f, 10000f, 25000f, 50000f, 100000f, 200000f, 400000f })]
    public void Slot_prices_are_the_level_slice_and_box_pack_j_costs_slot_j_plus_1(int level, float[] prices)
    {
        // Slots count from 1 and box packs from 0, so slot k and pack k - 1 must name the same
        // price.
        for (int k = 1; k <= 7; k++)
        {
            Assert.Equal(prices[k - 1], economy.SlotPrice(level, k));
            Assert.Equal(prices[k - 1], economy.BoxPackPrice(level, k - 1));
        }
    }

    /// <summary>
    /// Level 1 reads the first entry of both tables: 1000 for land and 5000 for the target.
    /// </summary>
    [Theory]
    [InlineData(1, 1000f, 5000f)]
    [InlineData(2, 40000f, 100000f)]
    [InlineData(3, 1000000f, 5000000f)]
    public void Land_takes_every_other_entry_and_the_target_one_per_level(int level, float land, float target)
    {
        Assert.Equal(land, economy.LandPrice(level));
        Assert.Equal(target, economy.NextLevelTarget(level));
    }

    /// <summary>
    /// Chair 0 costs 100 / 8 = 12.5, taken from the second unlock price. Chair 30 reads the last of
    /// the 32 entries, 8500000 / 8 = 1062500. From chair 31 on there is no next entry, so the price
    /// stays at 8500000 / 5 = 1700000.
    /// </summary>
    [Theory]
    [InlineData(0, 12.5f)]
    [InlineData(2, 187.5f)]
    [InlineData(30, 1062500f)]
    [InlineData(31, 1700000f)]
    [InlineData(40, 1700000f)]
    public void Chair_price_is_an_eighth_of_the_next_unlock_then_a_fifth_of_the_last(int chair, float expected) =>
        Assert.Equal(expected, economy.ChairPrice(chair));

    /// <summary>
    /// Every fisher level adds 7% of the base: 1 × 2.4 at level 20 for kind 0, and 7 × 1.7 = 11.9
    /// at level 10 for kind 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1.07f)]
    [InlineData(0, 20, 2.4f)]
    [InlineData(1, 0, 5f)]
    [InlineData(2, 10, 11.9f)]
    public void Boat_value_reads_the_income_one_past_the_kind(int kind, int fisherLvl, float expected) =>
        Assert.Equal(expected, economy.BoatFishValue(kind, fisherLvl), 4);

    /// <summary>
    /// Half the station number, rounded down, plus two for each level after the first: level 3,
    /// station 3 gives 1 + 4 = 5.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(1, 2, 1)]
    [InlineData(1, 3, 1)]
    [InlineData(2, 0, 2)]
    [InlineData(3, 3, 5)]
    public void Station_pairs_share_a_kind_and_each_level_brings_two(int level, int station, int kind) =>
        Assert.Equal(kind, LevelSpawner.FishKind(level, station));

    /// <summary>
    /// The time joins fishing and cooking: pack 0 takes 6 + 3 = 9 seconds. Pack 13 lies beyond the
    /// seven slots of one level and reads the tables directly.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 9f)]
    [InlineData(2, 5f, 13f)]
    [InlineData(13, 40000f, 12.2f)]
    public void Box_pack_info_has_no_level_offset(int pack, float income, float seconds)
    {
        Assert.Equal(income, economy.BoxPackIncome(pack));
        Assert.Equal(seconds, economy.BoxPackTime(pack), 4);
    }

    /// <summary>
    /// Partners stand 2.5 apart and pairs repeat every 8.5: station 5 is the second of the third
    /// pair, at -0.5 + 2 × 8.5 + 2.5 = 19.
    /// </summary>
    [Theory]
    [InlineData(0, -0.5f)]
    [InlineData(1, 2.0f)]
    [InlineData(2, 8.0f)]
    [InlineData(3, 10.5f)]
    [InlineData(4, 16.5f)]
    [InlineData(5, 19.0f)]
    public void Stations_stand_in_pairs_along_z(int station, float z) =>
        Assert.Equal(new System.Numerics.Vector3(0f, 0f, z), LevelSpawner.RodPosition(station));
}
