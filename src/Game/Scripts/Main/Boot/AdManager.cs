namespace SushiBelt.Game;

/// <summary>Holds the place of an advertising manager; it has no logic yet.</summary>
public sealed class AdManager : Singleton<AdManager>
{
}
