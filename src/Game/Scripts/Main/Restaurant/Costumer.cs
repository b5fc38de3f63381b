using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A customer: it walks to the gathering point, is seated at a chair, orders one kind of sushi, takes matching pieces
/// off the belt and eats them, leaving each piece's price as dollar bills at its chair, then walks out.
/// </summary>
public sealed class Costumer : MB
{
    public NavAgent? agent;
    public List<Transform> destinations = [];
    public int c;
    public Transform? myCanvas;
    public bool isEating;
    public Vector3 eatingPos;
    public int eatCount;
    public int sushiIdx;
    public List<Sushi> mySushi = [];
    public int queIdx;
    public Chair? chair;
    public int eatPlan;
    public bool onQue;
    public float dly;
    public Template? moneyPs;
    public bool isAdded;
    public AnimationCurve? curve;
    public Animator? anim;
    public ChairsManager? chairManager;
}
