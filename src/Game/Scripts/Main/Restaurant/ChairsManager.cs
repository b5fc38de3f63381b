using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The chair slots of one restaurant and the count of customers it may still send out.</summary>
public sealed class ChairsManager : Singleton<ChairsManager>
{
    public List<GameObject> chairs = [];
    public int availableChairs;
}
