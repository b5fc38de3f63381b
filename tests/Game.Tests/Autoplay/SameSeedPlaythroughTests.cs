/*
 * Plays seed 1 from an empty store to level 2 twice in a row and requires the same summary and tap
 * count.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Autoplay;

public sealed class SameSeedPlaythroughTests
{
    [Fact]
    public void The_same_seed_reaches_level_two_with_the_same_summary()
    {
        static string PlayToLevelTwo()
        {
            var run = new Playthrough(new InMemoryPreferenceStore(), seed: 1, frameTime: LevelChangePlaythroughTests.FrameTime);
            Assert.True(run.PlayUntilLevel(2, LevelChangePlaythroughTests.LevelTwoWithin), RunSummary.Line(run.World, run.Player));
            return RunSummary.Line(run.World, run.Player) + " taps=" + run.Player.Taps;
        }

        string first = PlayToLevelTwo();
        // Without this, two equal summaries that both lack the time of level two would pass.
        Assert.Contains("level2_at=", first);
        Assert.Equal(first, PlayToLevelTwo());
    }
}
