/*
 * Drives a LevelSpawner with levels, stations and upgrade steps beyond its tables and checks what
 * the price, time and income lookups return. One theory sweeps whole ranges and asks only for
 * finite, positive numbers. The others pin exact values: an out-of-range lookup must equal the
 * last entry of the table it reads.
 */
namespace SushiBelt.Game.Tests.Economy;

/// <summary>Levels whose lookups run past the ends of the tables still have a finite economy.</summary>
public sealed class TableEndTests
{
    private const int Stations = StoredRanges.SlotCount;
    private readonly LevelSpawner economy = new();

    [Theory]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(11)]
    [InlineData(20)]
    public void Every_price_time_income_and_target_is_finite(int level)
    {
        var values = new List<(string What, float Value)>
        {
            ("land", economy.LandPrice(level)),
            ("target", economy.NextLevelTarget(level)),
        };
        // Slot numbers start at 1 here, while station and box pack indexes start at 0.
        for (int k = 1; k <= 7; k++) values.Add(($"slot {k}", economy.SlotPrice(level, k)));
        for (int j = 0; j < 16; j++) values.Add(($"box pack {j}", economy.BoxPackPrice(level, j)));
        for (int i = 0; i < Stations; i++)
        {
            for (int f = 1; f <= StoredRanges.MaxFisherLvl; f++)
            {
                values.Add(($"fisher price {i}/{f}", economy.FisherPrice(level, i, f)));
                values.Add(($"cycle {i}/{f}", economy.FishingCycleTime(i, f)));
                values.Add(($"boat value {i}/{f}", economy.BoatFishValue(LevelSpawner.FishKind(level, i), f)));
            }
            // Cook level 0 is a valid input, so this loop starts at 0, whereas fisher levels start
            // at 1.
            for (int c = 0; c <= StoredRanges.MaxCookLvl; c++)
            {
                values.Add(($"cook price {i}/{c}", economy.CookPrice(level, i, c)));
                values.Add(($"cooking {i}/{c}", economy.CookingTime(i, c)));
                values.Add(($"income {i}/{c}", economy.IncomePerFish(level, i, c, 100)));
            }
            values.Add(($"first fisher price {i}", economy.FirstFisherPrice(level, i)));
            values.Add(($"first cook price {i}", economy.FirstCookPrice(level, i)));
        }
        // Both conditions matter: positive infinity passes the sign check alone, and zero or a
        // negative number passes IsFinite alone. Collecting the values first lets Assert.All
        // report each bad one by name.
        Assert.All(values, v => Assert.True(float.IsFinite(v.Value) && v.Value > 0f, $"{v.What} at level {level} is {v.Value}"));
    }

    [Theory]
    [InlineData(8, 5, 8500000f)]
    [InlineData(8, 7, 8500000f)]
    [InlineData(20, 1, 8500000f)]
    public void Slots_past_the_table_cost_its_last_unlock(int level, int slot, float price) =>
        Assert.Equal(price, economy.SlotPrice(level, slot));

    [Fact]
    public void Past_the_ends_each_lookup_repeats_its_table_s_last_entry()
    {
        // With cook level 0 and a last argument of 0, the result is the bare base income, so it
        // can be compared exactly with the table entry.
        Assert.Equal(economy.baseIncome[^1], economy.IncomePerFish(8, 0, 0, 0));
        Assert.Equal(economy.landCost[^1], economy.LandPrice(9));
        Assert.Equal(economy.baseUpgradeCostChef[^1], economy.FirstCookPrice(9, 3));
        Assert.Equal(economy.baseUpgradeCost[^1], economy.FirstFisherPrice(10, 0));
        Assert.Equal(economy.nextLvlReq[^1], economy.NextLevelTarget(11));
        Assert.Equal(economy.nextLvlReq[^1], economy.NextLevelTarget(StoredRanges.MaxLevel));
        Assert.Equal(economy.baseCd[^1], economy.FishingCycleTime(40, 1));
    }
}
