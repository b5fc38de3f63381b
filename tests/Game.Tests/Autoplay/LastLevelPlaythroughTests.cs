using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Autoplay;

/// <summary>With the money for any target in hand, the scripted player moves on up to the targets table's last level and plays that one on.</summary>
public sealed class LastLevelPlaythroughTests
{
    [Theory]
    [InlineData(9, 11)]
    [InlineData(11, 11)]
    public void The_scripted_player_moves_on_up_to_the_last_level_of_the_targets_table(int stored, int expected)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(Data.Level.Key(), stored);
        store.SetFloat(Data.Money.Key(), 1e12f);
        var run = new Playthrough(store, frameTime: HeadlessHost.DefaultFrameTime);

        run.Host.RunSeconds(20f);

        Assert.Equal(expected, GameController.Level);
        Assert.Equal(expected, store.GetInt(Data.Level.Key(), 0));
        Assert.True(A.LS.rodsList.Count > 0, "it goes on buying at the last level");
    }
}
