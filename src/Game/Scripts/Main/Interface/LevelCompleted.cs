namespace SushiBelt.Game;

/// <summary>The level-completed result screen; it asks for a replay after <see cref="time"/> seconds.</summary>
public sealed class LevelCompleted : MB
{
    public FormatTxt? level;
    public float time = 1f;

    public void Data(int level, List<LeaderBoardData> datas)
    {
        this.level?.Data(level);
        if (time > 0f) A.Replay(time);
    }
}
