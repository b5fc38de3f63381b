using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A piece of sushi, the finished product: it shows its price on a floating label, can be sent to a point, rides the
/// belts, and earns its price when a customer eats it.
/// </summary>
public sealed class Sushi : MB
{
    public int sushiIdx;
    public bool isEaten;
    public float airT;
    public GameObject? priceTxt;
    public float price;
    public bool goConveyor;
    public Vector3 pos;
}
