namespace SushiBelt.Game;

/// <summary>A character of the template modes: it carries a leaderboard entry.</summary>
public class Character : MB
{
    public LeaderBoardData? data;
    public float catchTime;

    /// <summary>Takes the character's name off its indicator and label; with names switched off there is nothing to take.</summary>
    public void RemoveName()
    {
        if (A.FollowType == FollowType.None) return;
        if (data is not null) data.name = string.Empty;
    }
}
