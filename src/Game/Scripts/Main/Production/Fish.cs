using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A fish: either decoration swimming in a station's pond, or a catch that rises from the water and then is carried
/// by belts, collected by a boat, or turned into sushi by the cook or the factory.
/// </summary>
public sealed class Fish : MB
{
    /// <summary>Set when the fish is caught; read by nothing.</summary>
    public Vector3 toPos;

    public AnimationCurve? curve;
    public bool inPond = true;
    public int fishIdx;
    public FisherParent? parent;
    public GameObject? priceTxt;
    public float price;
}
