/*
 * Lets the scripted player play the main scene without a window, from an empty in-memory store.
 * One test compares live values with the stored ones once a second station stands; the other
 * compares two plays of the same seed.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Autoplay;

public sealed class PlaythroughTests
{
    [Fact]
    public void From_an_empty_store_the_scripted_player_buys_stations_and_collects_bills_through_the_pointer()
    {
        var store = new InMemoryPreferenceStore();
        var run = new Playthrough(store);

        // At 30 frames a second, 900 seconds allow about 27,000 frames.
        Assert.True(run.Host.RunUntil(() => A.LS.rodsList.Count >= 2, (int)(900f / Playthrough.FrameTime)), "a second station within 15 minutes");

        Assert.True(run.Player.Taps > 0);
        Assert.Equal(A.LS.rodsList.Count, store.GetInt(GameController.FisherCountKey, 0));
        Assert.Equal(GameController.Money, store.GetFloat(Data.Money.Key()));
        Assert.DoesNotContain(run.World.Log.History, m => m.Type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        string Play()
        {
            var run = new Playthrough(new InMemoryPreferenceStore(), seed: 7);
            run.Host.RunSeconds(300f);
            return RunSummary.Line(run.World, run.Player) + " taps=" + run.Player.Taps;
        }

        // The plays must follow one another, as each makes its own world the current one.
        Assert.Equal(Play(), Play());
    }
}
