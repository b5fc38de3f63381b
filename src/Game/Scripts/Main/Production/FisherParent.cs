using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A fishing station the player buys and upgrades: it keeps the station's fisher and cook levels, their next prices
/// and the income per fish as read from the saved progress each frame, shows them on its panels, and keeps a small
/// pond of decorative fish.
/// </summary>
public sealed class FisherParent : MB
{
    public GameObject? canvas;
    public Text? lvlTxt;
    public Text? priceTxt;
    public int fisherLvl;
    public float fisherPrice;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public int slotPrice;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public Button? lvlUpBtn;

    public GameObject? moneySecTxt;
    public float dollarPerFish;
    public float incomePerFish;
    public int myIdxPOne;
    public ParticleSystem? lvlUpPs;
    public ParticleSystem? puffPs;

    /// <summary>Set by chairs; kept for authored content and read by nothing.</summary>
    public bool canFish;

    /// <summary>Counts down at each catch; kept for authored content and read by nothing.</summary>
    public int count;

    public ParticleSystem? sleepingPs;
    public GameObject? cook;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public bool canWork;

    public int cookLvl;
    public float cookPrice;
    public ParticleSystem? lvlUpCookPs;
    public GameObject? fisherUpgradeCanvas;
    public GameObject? cookUpgradeCanvas;
    public FisherMan? fisherMan;
}
