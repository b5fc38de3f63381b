using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The fisherman of a fishing station: he fishes in a fixed cycle, shows its progress, and turns each catch into a
/// fish that flies to the station's cook.
/// </summary>
public sealed class FisherMan : Character
{
    public bool caughtFish;
    public float fishingProgress;
    public Image? fillImg;
    public GameObject? myCanvas;
    public Template? fishPf;
    public GameObject? myFishingRod;
    public bool instadFish;
    public GameObject? sushiCanvas;
    public List<Color> cols = [];
    public List<MeshRenderer> parts = [];
    public float fishCd;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public Transform? fishingSpot;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public Transform? giveSpot;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public NavAgent? nav;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public int idx;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public Vector3 myRodPos;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public Vector3 myTablePos;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public const float progressAmount = 8f;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public int slotIdx;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public bool isIdle;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public float timeScale = 1f;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public int fishingCount;
}
