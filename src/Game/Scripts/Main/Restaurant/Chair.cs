using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A chair of a restaurant: it seats a passing customer, tells it which sushi to order, keeps the dollar bills the
/// customer pays with, and flies them to the money counter when the player taps them.
/// </summary>
public sealed class Chair : MB
{
    public int slotIdx;
    public List<GameObject> queCostumers = [];
    public float chairPrice;
    public Text? priceTxt;
    public bool isBought;
    public int maxCostumers;
    public Vector3 chairEatPos;
    public float dollarsCount;
    public List<GameObject> dollars = [];
    public bool isCollectDollar;
}
