using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The level loader as far as it goes today: the economy tables and their formulas, and a level that is only its
/// stations, the stored "FisherCount" of them, listed in <see cref="rodsList"/>. The other registries stay empty:
/// nothing builds slots, land, restaurants or box packs yet, and there is no per-frame step (the time scale is
/// left alone).
/// </summary>
public sealed partial class LevelSpawner : Singleton<LevelSpawner>
{
    /// <summary>Level descriptors; only their count is read.</summary>
    public List<Level> levels = [];

    /// <summary>Kept for authored content; read by nothing.</summary>
    public GameObject? rodsParent;

    /// <summary>Parent of the courier table positions.</summary>
    public GameObject? tablePoss;

    /// <summary>The courier cash-desk position.</summary>
    public GameObject? cashierPos;

    /// <summary>The pond fish each station keeps.</summary>
    public Template? fishPf;

    /// <summary>The fishing station.</summary>
    public Template? rodPf;

    public List<GameObject> rodsList = [];

    /// <summary>The station slot marker.</summary>
    public Template? slotPf;

    public List<GameObject> slots = [];

    /// <summary>Kept for authored content; read by nothing.</summary>
    public GameObject? moneyTxt;

    /// <summary>The purchase sparkle.</summary>
    public Template? starPs;

    public Transform? rodParent;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public Transform? tableParent;

    /// <summary>The money pop-up a customer raises for each piece eaten.</summary>
    public Template? moneyPs;

    /// <summary>The eating effect.</summary>
    public Template? eatPs;

    /// <summary>The tutorial hand, a screen element.</summary>
    public GameObject? handTutorial;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public Template? onlyHandTutorialPf;

    /// <summary>The hint hidden at the first chair purchase.</summary>
    public GameObject? slotTutorial;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public GameObject? chairTutorial;

    /// <summary>The floating price label of fish and sushi.</summary>
    public Template? priceTxtPf;

    /// <summary>Sushi made by cooks and not yet taken by a customer.</summary>
    public List<GameObject> sushiss = [];

    public List<GameObject> boxPacks = [];

    /// <summary>Restaurants add themselves when they first become active.</summary>
    public List<GameObject> restaurants = [];

    /// <summary>The land slot marker.</summary>
    public Template? landSlot;

    /// <summary>The box pack (a box of each kind on its children).</summary>
    public Template? boxPackPf;

    public Template? restaurantPf;

    public List<GameObject> lands = [];

    /// <summary>One dollar bill of a chair's pile.</summary>
    public Template? dollarPf;

    /// <summary>Four decorations, one shown per level.</summary>
    public List<GameObject> environments = [];

    /// <summary>Builds the stations of the stored "FisherCount", no more than the slots allow.</summary>
    public void LoadLevel() => InstantiateRods(0, StoredProgress.Read(this).FisherCount, false);

    /// <summary>Creates stations start … end − 1 along +z, two by two with a gap between pairs.</summary>
    public void InstantiateRods(int start, int end, bool isPlayTime)
    {
        World.Log.Info("INSTAAA");
        if (rodPf is null) return;
        for (int k = start; k < end; k++)
            rodsList.Add(rodPf.Instantiate(RodPosition(k), Rotation.Euler(0f, 180f, 0f), rodParent));
    }

    /// <summary>Where station <paramref name="k"/> stands: 2.5 apart, with 3.5 more after every pair.</summary>
    public static Vector3 RodPosition(int k) => new(0f, 0f, 2.5f * k - 0.5f + 3.5f * (k / 2));
}
