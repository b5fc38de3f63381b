using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A boat: it sails to its mooring, collects the fish that fall into it, and sails away once the player sells its
/// catch. Its level, shared by all boats and kept for good, raises the capacity shown and the size of its storage.
/// </summary>
public sealed class Boat : MB
{
    public Vector3 toPos;
    public List<GameObject> fishes = [];
    public const int limit = 30;
    public int boatLvl;
    public Text? capacityTxt;
    public Text? priceTxt;
    public GameObject? storageGo;
    public float fishesWorth;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public GameObject? fullBlock;

    public ParticleSystem? getPs;
    public ParticleSystem? boatPs;
}
