/*
 * Checks how saved progress is read when the store is fresh, sound or damaged. StoredRanges brings
 * single values into range, and StoredProgress.Read applies such limits to the whole store and
 * logs one warning that lists every replacement. Reading does not write back: the damaged values
 * remain in the store. Each test gets its own empty store behind a current world, whose log the
 * Warnings helper searches.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Economy;

public sealed class StoredProgressTests
{
    /// <summary>
    /// Only the opening of the message, used to pick this warning out of the log.
    /// </summary>
    private const string Warning = "Stored values out of range";
    private readonly InMemoryPreferenceStore store = new();
    private readonly World world;
    private readonly LevelSpawner economy = new();

    /// <summary>
    /// The world must be current before Read is called, since Read is handed only the economy and
    /// finds store and log through the current world.
    /// </summary>
    public StoredProgressTests()
    {
        world = new World(new WorldOptions { Preferences = store });
        world.MakeCurrent();
    }

    private List<string> Warnings() =>
        [.. world.Log.History.Where(m => m.Type == LogType.Warning && m.Text.StartsWith(Warning, StringComparison.Ordinal)).Select(m => m.Text)];

    /// <summary>
    /// Anything below 1 becomes 1, and the largest int is cut to MaxLevel; levels between pass
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 1)]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(20, 20)]
    [InlineData(int.MaxValue, StoredRanges.MaxLevel)]
    public void Level_is_at_least_one(int stored, int used) => Assert.Equal(used, StoredRanges.Level(stored));

    /// <summary>
    /// Each name is tried past its limits: fishers 0 to 7, lands 1 to 2, fisher levels 1 to 20,
    /// cook levels 0 to 29 and boat levels 0 to 8. Fishers start at level 1, but cooks and boats at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("FisherCount", -1, 0)]
    [InlineData("FisherCount", 7, 7)]
    [InlineData("FisherCount", 1000000, 7)]
    [InlineData("BoughtLands", 0, 1)]
    [InlineData("BoughtLands", 2, 2)]
    [InlineData("BoughtLands", 1000, 2)]
    [InlineData("FisherLvl", 0, 1)]
    [InlineData("FisherLvl", 21, 20)]
    [InlineData("CookLvl", -1, 0)]
    [InlineData("CookLvl", 30, 29)]
    [InlineData("BoatLvl", -2, 0)]
    [InlineData("BoatLvl", 9, 8)]
    public void Counts_and_levels_stay_within_what_slots_land_and_caps_allow(string what, int stored, int used)
    {
        // The last arm takes every remaining name, which among these cases is BoatLvl.
        Func<int, int> range = what switch
        {
            "FisherCount" => StoredRanges.FisherCount,
            "BoughtLands" => StoredRanges.BoughtLands,
            "FisherLvl" => StoredRanges.FisherLvl,
            "CookLvl" => StoredRanges.CookLvl,
            _ => StoredRanges.BoatLvl,
        };
        Assert.Equal(used, range(stored));
    }

    /// <summary>
    /// Only NaN and the infinities are replaced, by the price for that level: 4 × 1.15^5 = 8.05
    /// gives 8 at level 5. Finite values stand even when negative, as -3 shows.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1, 4f)]
    [InlineData(float.PositiveInfinity, 5, 8f)]
    [InlineData(float.NegativeInfinity, 20, 65f)]
    [InlineData(-3f, 5, -3f)]
    [InlineData(16f, 5, 16f)]
    public void A_fisher_price_that_is_no_number_is_the_price_its_level_implies(float stored, int fisherLvl, float used) =>
        Assert.Equal(used, StoredRanges.FisherPrice(stored, economy, 1, 0, fisherLvl));

    /// <summary>
    /// The replacement is the cook formula's result: 4 at level 0 and 7 at level 2.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0, 4f)]
    [InlineData(float.PositiveInfinity, 2, 7f)]
    public void A_cook_price_that_is_no_number_is_the_price_its_level_implies(float stored, int cookLvl, float used) =>
        Assert.Equal(used, StoredRanges.CookPrice(stored, economy, 1, 0, cookLvl));

    /// <summary>
    /// Falls back to 50, the money of a new game, for NaN and both infinities; a finite debt such
    /// as -20 is kept.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 50f)]
    [InlineData(float.NegativeInfinity, 50f)]
    [InlineData(float.PositiveInfinity, 50f)]
    [InlineData(123.5f, 123.5f)]
    [InlineData(-20f, -20f)]
    public void Money_that_is_no_finite_number_reads_as_a_new_players(float stored, float used) => Assert.Equal(used, StoredRanges.Money(stored));

    [Fact]
    public void A_fresh_store_builds_level_one_and_logs_nothing()
    {
        // The values are level, fisher count, bought lands, money and boat price, in that order.
        // Missing keys take their starting values without counting as damage.
        Assert.Equal(new StoredProgress(1, 0, 1, 50f, 50f), StoredProgress.Read(economy));
        Assert.Empty(Warnings());
    }

    [Fact]
    public void A_sound_store_is_read_as_it_stands()
    {
        store.SetInt("Level", 3);
        store.SetInt("FisherCount", 2);
        store.SetInt("BoughtLands", 2);
        store.SetFloat("Money", 1234.5f);
        store.SetInt("BoatLvl", 2);
        store.SetFloat("BoatPrice", 5000f);
        // Per-station keys end in the station's index from 0, so a count of two needs the keys 0
        // and 1.
        for (int i = 0; i < 2; i++)
        {
            store.SetInt($"FisherLvl{i}", 4);
            store.SetInt($"CookLvl{i}", 3);
            store.SetFloat($"FisherPrice{i}", 90f);
        }
        Assert.Equal(new StoredProgress(3, 2, 2, 1234.5f, 5000f), StoredProgress.Read(economy));
        Assert.Empty(Warnings());
    }

    /// <summary>
    /// Mixes values that are too low, too high and not finite, to show that they are all gathered
    /// into one warning and that each is replaced on its own.
    /// </summary>
    [Fact]
    public void A_damaged_store_builds_the_nearest_level_in_one_line_and_keeps_what_it_holds()
    {
        store.SetInt("Level", -3);
        store.SetInt("FisherCount", 1000000);
        store.SetInt("BoughtLands", 1000);
        store.SetFloat("Money", float.NaN);
        store.SetInt("BoatLvl", 3);
        store.SetFloat("BoatPrice", float.PositiveInfinity);
        // All seven stations left after the cut get a valid fisher level, so none of them may
        // appear in the warning.
        for (int i = 0; i < 7; i++) store.SetInt($"FisherLvl{i}", 1);
        // Station 6 is the last of the seven, so the check has to reach the end of the reduced
        // count.
        store.SetInt("CookLvl6", 99);
        store.SetFloat("FisherPrice0", float.NaN);

        // The infinite boat price is replaced by 50000, the price that goes with boat level 3.
        Assert.Equal(new StoredProgress(1, 7, 2, 50f, 50000f), StoredProgress.Read(economy));

        string line = Assert.Single(Warnings());
        Assert.Contains("Level -3 -> 1", line);
        Assert.Contains("FisherCount 1000000 -> 7", line);
        Assert.Contains("BoughtLands 1000 -> 2", line);
        Assert.Contains("CookLvl6 99 -> 29", line);
        // Station 0 has fisher level 1, whose price is 4.
        Assert.Contains("FisherPrice0 NaN -> 4", line);
        Assert.Contains("BoatPrice Infinity -> 50000", line);
        Assert.Contains("Money NaN -> 50", line);
        Assert.DoesNotContain("FisherLvl", line);
        // From here on the store itself is read: the replaced values were used for the level but
        // not saved.
        Assert.Equal(-3, store.GetInt("Level"));
        Assert.Equal(1000000, store.GetInt("FisherCount"));
        Assert.Equal(1000, store.GetInt("BoughtLands"));
        Assert.True(float.IsNaN(store.GetFloat("Money")));
        Assert.True(float.IsPositiveInfinity(store.GetFloat("BoatPrice")));
        Assert.Equal(99, store.GetInt("CookLvl6"));
    }

    /// <summary>
    /// A station that is counted but has no saved level reads as 0, below the minimum of 1. Unlike
    /// in a fresh store this is reported, once for each of the two stations.
    /// </summary>
    [Fact]
    public void Stations_counted_without_their_fisher_level_fish_at_level_one()
    {
        store.SetInt("FisherCount", 2);
        StoredProgress.Read(economy);
        string line = Assert.Single(Warnings());
        // The trailing comma shows that replacements are joined in station order within one line.
        Assert.Contains("FisherLvl0 0 -> 1, ", line);
        Assert.Contains("FisherLvl1 0 -> 1", line);
        // The key is still absent, so the level of 1 was not written to the store.
        Assert.False(store.HasKey("FisherLvl0"));
    }
}
