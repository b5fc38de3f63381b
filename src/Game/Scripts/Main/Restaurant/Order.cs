namespace SushiBelt.Game;

/// <summary>What a customer ordered when it reached its seat: the sushi kind and how many pieces it still wanted.</summary>
public sealed class Order
{
    public int sushiIdx;
    public int count;
}
