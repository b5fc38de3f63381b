namespace SushiBelt.Game;

public sealed partial class LevelSpawner
{
    /// <summary>
    /// The level descriptor for <paramref name="level"/> among <paramref name="levelCount"/>: its own while there
    /// are enough, else the stored pick, drawn anew (never the previous one) when none is stored or the last level was won.
    /// </summary>
    internal static int GetLevelIdx(int levelCount, int level)
    {
        if (levelCount >= level) return level - 1;
        int idx = Data.LevelIdx.I();
        if (idx < 0 || Data.IsWin.B())
        {
            idx = Rnd.Idx(levelCount, idx);
            Data.LevelIdx.Set(idx);
        }
        return idx;
    }
}
