using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Autoplay;

/// <summary>
/// The whole loop from an empty store, played by the scripted player: stations, sushi, customers, bills, purchases,
/// and the move to the next level with what it keeps and what it clears.
/// </summary>
public sealed class LevelChangePlaythroughTests
{
    // The first level's target is reached at about 1,930 s of game time with seed 1; half as long again is the bound.
    public const float LevelTwoWithin = 2900f;

    // At 30 frames a second the sushi of the third station jam where the station belt meets the restaurant belt
    // (from about 700 s on: no customer is served again), so the whole loop is played at the executable's 60.
    public const float FrameTime = HeadlessHost.DefaultFrameTime;

    // At level 2 the ten diamonds of the change buy the profit upgrade, so the next change has one to keep.
    private const float LevelThreeWithin = 4500f;

    [Fact]
    public void From_an_empty_store_the_scripted_player_moves_on_twice_keeping_money_boat_chairs_and_permanent_upgrades()
    {
        var store = new InMemoryPreferenceStore();
        var run = new Playthrough(store, frameTime: FrameTime);

        LevelSpawner levelOne = Spawner(run);
        LevelKeys beforeTwo = PlayToLevel(run, store, 2, LevelTwoWithin);
        AssertMovedOn(store, beforeTwo);
        LevelSpawner levelTwo = AssertRebuiltFromTheStore(run, store, levelOne);

        LevelKeys beforeThree = PlayToLevel(run, store, 3, LevelThreeWithin);
        Assert.True(beforeThree.Profit > 0, "the profit upgrade was bought at level 2");
        AssertMovedOn(store, beforeThree);
        AssertRebuiltFromTheStore(run, store, levelTwo);

        Assert.DoesNotContain(run.World.Log.History, m => m.Type is LogType.Error or LogType.Exception);
    }

    /// <summary>Plays until <paramref name="level"/> and gives what the store held at the start of the frame that moved on.</summary>
    private static LevelKeys PlayToLevel(Playthrough run, IPreferenceStore store, int level, float within)
    {
        int frames = (int)(within / FrameTime);
        LevelKeys before;
        do
        {
            Assert.True(frames-- > 0, $"level {level} within {within} s; {RunSummary.Line(run.World, run.Player)}");
            before = LevelKeys.Of(store);
            run.Host.Frame();
        }
        while (GameController.Level < level);
        Assert.Equal(level - 1, before.Level);
        return before;
    }

    private static void AssertMovedOn(IPreferenceStore store, LevelKeys before)
    {
        LevelKeys after = LevelKeys.Of(store);
        Assert.Equal(before with { Money = after.Money, Diamond = before.Diamond + NextLvlBtn.DiamondReward, Level = before.Level + 1 }, after);
        // A pile paid out in the same frame may add to it; nothing takes from it.
        Assert.True(after.Money >= before.Money, $"money {before.Money} before the change, {after.Money} after");
        Assert.Empty(LevelKeys.NotCleared(store));
    }

    private static LevelSpawner Spawner(Playthrough run) => run.World.FindObjectOfType<LevelSpawner>()!;

    /// <summary>The reloaded "Main" builds the new level from the store: no station, one restaurant, the boat as bought.</summary>
    private static LevelSpawner AssertRebuiltFromTheStore(Playthrough run, IPreferenceStore store, LevelSpawner previous)
    {
        Assert.True(run.Host.RunUntil(() => run.World.FindObjectOfType<LevelSpawner>() is { } now && now != previous && now.restaurants.Count > 0, 30), "Main reloaded");
        LevelSpawner ls = Spawner(run);
        Assert.Empty(ls.rodsList);
        Assert.Single(ls.restaurants);
        Assert.Equal(Data.Money.F(), GameController.Money);
        Assert.Equal(Data.BoatPrice.F(), GameController.BoatPrice);
        Assert.Equal(Data.Diamond.I(), GameController.Diamond);
        Assert.All(run.World.FindObjectsOfType<Boat>(), boat => Assert.Equal(store.GetInt(Boat.LevelKey), boat.boatLvl));
        return ls;
    }
}
