namespace SushiBelt.Game;

/// <summary>A restaurant: it keeps its customers coming, asking for a new one whenever one of its slots is free.</summary>
public sealed class Restaurant : MB
{
    public ChairsManager? chairsManager;
}
