using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>A character's leaderboard entry, and the operations over all characters' entries.</summary>
public sealed class LeaderBoardData
{
    public string name;
    public float score;
    public float score2;
    public bool isPlayer;
    public bool isLive;
    public Color col;

    public LeaderBoardData(string name, float score, float score2, bool isPlayer, bool isLive, Color col)
    {
        this.name = name;
        this.score = score;
        this.score2 = score2;
        this.isPlayer = isPlayer;
        this.isLive = isLive;
        this.col = col;
    }

    /// <summary>A new list of every character's entry, in the bot spawner's order.</summary>
    public static List<LeaderBoardData> GetDatas()
    {
        List<Character> characters = A.Characters;
        var datas = new List<LeaderBoardData>(characters.Count);
        for (int i = 0; i < characters.Count; i++)
        {
            if (characters[i].data is { } data) datas.Add(data);
        }
        return datas;
    }

    public static void RemoveNames()
    {
        List<Character> characters = A.Characters;
        for (int i = 0; i < characters.Count; i++) characters[i].RemoveName();
    }
}
