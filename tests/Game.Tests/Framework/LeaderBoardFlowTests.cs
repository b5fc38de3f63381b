/*
 * Runs a game over with one bot for each follow mode and checks whether its floating label is
 * cleared while its leaderboard entry stays.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Framework;

public sealed class LeaderBoardFlowTests
{
    [Theory]
    [InlineData(FollowType.None, "Ann")]
    [InlineData(FollowType.Hud, "Ann")]
    [InlineData(FollowType.Follow, "")]
    [InlineData(FollowType.FollowPointer, "")]
    public void Removing_names_clears_the_floating_labels_only_in_follow_modes_and_keeps_the_entries(FollowType followType, string label)
    {
        _ = TestMainScene.Open();
        TestMainScene.GC.followType = followType;
        var bot = new GameObject("bot").AddComponent<Character>();
        bot.data = new LeaderBoardData("Ann", 3f, 0f, false, true, Color.Red);
        bot.followTmp = new GameObject("name").AddComponent<TextMesh>();
        bot.followTmp.Text = "Ann";
        // The flow finds bots through this list, so the hand-made one must be added before the
        // game over.
        A.BS.characters.Add(bot);
        GameController.Score = 1f;
        A.GameOver();
        Assert.Equal(label, bot.followTmp.Text);
        Assert.Equal("Ann", bot.data.name);
        Assert.Equal([bot.data], LeaderBoardData.GetDatas());
    }
}
