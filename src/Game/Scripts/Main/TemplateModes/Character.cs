using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>A character of the template modes: it carries a leaderboard entry and, in follow modes, a floating name label.</summary>
public class Character : MB
{
    public LeaderBoardData? data;
    public TextMesh? followTmp;
    public float catchTime;

    /// <summary>Takes the name off the character's label; with names switched off there is nothing to take.</summary>
    public void RemoveName()
    {
        FollowType followType = A.FollowType;
        if (followType == FollowType.None) return;
        if (followType is FollowType.Follow or FollowType.FollowPointer && EngineObject.IsAlive(followTmp)) followTmp!.Text = string.Empty;
    }
}
