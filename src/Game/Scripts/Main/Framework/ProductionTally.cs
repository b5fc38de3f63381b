namespace SushiBelt.Game;

/// <summary>What the business has made since the game started, across levels: the summary of a headless run reads it.</summary>
public sealed class ProductionTally : Singleton<ProductionTally>
{
    public int fish;
    public int sushi;
}
