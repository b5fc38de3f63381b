namespace SushiBelt.Game;

/// <summary>Holds the characters of the template modes; the leaderboard reads them.</summary>
public sealed class BotSpawner : Singleton<BotSpawner>
{
    public int n;
    public List<Character> characters = [];
}
