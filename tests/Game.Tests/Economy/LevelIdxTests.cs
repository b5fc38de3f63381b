/*
 * Checks which level descriptor GetLevelIdx picks from the number of descriptors, the level, the
 * stored index and the win flag, and what it leaves in the store.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Economy;

public sealed class LevelIdxTests
{
    private readonly InMemoryPreferenceStore store = new();

    /// <summary>
    /// Making the world current is what points the Data entries at this test's store.
    /// </summary>
    public LevelIdxTests() => new World(new WorldOptions { Preferences = store }).MakeCurrent();

    /// <summary>
    /// Level 2 of 3 uses index 1 and stores nothing. Past the last descriptor, a win switches
    /// between the two (0 to 1, 1 to 0), and without a win the stored index is kept.
    /// </summary>
    [Theory]
    // count, level, stored LevelIdx (-1: none), IsWin, result, LevelIdx stored afterwards (-1: none)
    [InlineData(3, 2, -1, true, 1, -1)]
    [InlineData(3, 3, 0, true, 2, 0)]
    [InlineData(2, 5, -1, false, 0, 0)]
    [InlineData(2, 5, 0, true, 1, 1)]
    [InlineData(2, 5, 1, true, 0, 0)]
    [InlineData(2, 5, 1, false, 1, 1)]
    [InlineData(1, 5, -1, true, 0, 0)]
    [InlineData(0, 1, -1, true, 0, 0)]
    public void Own_descriptor_while_there_are_enough_then_a_fresh_pick_after_a_win(
        int count, int level, int storedIdx, bool isWin, int expected, int storedAfter)
    {
        // -1 leaves the key absent, which is a different case from a stored 0.
        if (storedIdx >= 0) Data.LevelIdx.Set(storedIdx);
        Data.IsWin.Set(isWin);
        Assert.Equal(expected, LevelSpawner.GetLevelIdx(count, level));
        Assert.Equal(storedAfter, store.HasKey("LevelIdx") ? store.GetInt("LevelIdx") : -1);
    }
}
