using System.Collections;
using System.Globalization;
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A fishing station the player buys and upgrades: it keeps the station's fisher and cook levels, their next prices
/// and the income per fish as read from the saved progress each frame, shows them on its panels, and keeps a small
/// pond of decorative fish.
/// </summary>
public sealed class FisherParent : MB
{
    private const int PondFishCount = 5;

    [Required] public GameObject? canvas;
    public Text? lvlTxt;
    public Text? priceTxt;
    public int fisherLvl;
    public float fisherPrice;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public int slotPrice;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public Button? lvlUpBtn;

    [Required] public GameObject? moneySecTxt;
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
    [Required] public GameObject? fisherUpgradeCanvas;
    [Required] public GameObject? cookUpgradeCanvas;
    public FisherMan? fisherMan;

    // The store keys of this station and what its labels last showed, so a frame writes no text it already shows.
    private string fisherLvlKey = string.Empty, fisherPriceKey = string.Empty, cookLvlKey = string.Empty, cookPriceKey = string.Empty;
    private int shownLvl = -1;
    private float shownPrice = float.NaN, shownPerFish = float.NaN;
    private Text? moneySecText;
    private MaxPanel fisherMax, cookMax;

    /// <summary>The station's position in the level's station list.</summary>
    public int StationIdx => myIdxPOne - 1;

    /// <summary>The level the station's tables are read at: the stored one, never below 1.</summary>
    public static int LevelNow => StoredRanges.Level(GameController.Level);

    protected override void Start()
    {
        myIdxPOne = A.LS.rodsList.IndexOf(go) + 1;
        slotPrice = A.LS.rodsList.Count * A.LS.rodsList.Count * 50;
        string idx = StationIdx.ToString(CultureInfo.InvariantCulture);
        fisherLvlKey = "FisherLvl" + idx;
        fisherPriceKey = "FisherPrice" + idx;
        cookLvlKey = "CookLvl" + idx;
        cookPriceKey = "CookPrice" + idx;
        StartCoroutine(PondRoutine());
        GameObject panel = canvas!;
        lvlTxt = panel.Child(1)?.GameObject.GetComponent<Text>();
        priceTxt = panel.Child(2, 0)?.GameObject.GetComponent<Text>();
        cook = go.Find("Cook")?.GameObject;
        moneySecText = moneySecTxt!.GetComponent<Text>();
        fisherMax = MaxPanel.Of(fisherUpgradeCanvas!);
        cookMax = MaxPanel.Of(cookUpgradeCanvas!);
    }

    protected override void Update()
    {
        IPreferenceStore store = World.Preferences;
        LevelSpawner ls = A.LS;
        int level = LevelNow, i = StationIdx;
        fisherLvl = StoredRanges.FisherLvl(store.GetInt(fisherLvlKey, 0));
        cookLvl = StoredRanges.CookLvl(store.GetInt(cookLvlKey, 0));
        fisherPrice = StoredPrice(store.GetFloat(fisherPriceKey, 0f), ls.FirstFisherPrice(level, i), level, i);
        cookPrice = StoredPrice(store.GetFloat(cookPriceKey, 0f), ls.FirstCookPrice(level, i), level, i, cook: true);
        ShowLevelAndPrice();
        incomePerFish = ls.IncomePerFish(level, i, cookLvl, Data.Profit.I());
        SetMaxState(fisherMax, fisherLvl >= StoredRanges.MaxFisherLvl);
        SetMaxState(cookMax, cookLvl > StoredRanges.MaxCookLvl - 1);
        if (moneySecText is not null && dollarPerFish != shownPerFish)
        {
            shownPerFish = dollarPerFish;
            moneySecText.text = LevelSpawner.AbbrevationUtility.AbbreviateNumber(dollarPerFish) + "/Fish";
        }
    }

    // A stored price above 0 is the next price; none, 0 or below is the table's first price; not a number is the
    // price the stored level implies.
    private float StoredPrice(float stored, float first, int level, int i, bool cook = false)
    {
        if (!float.IsFinite(stored))
            return cook ? StoredRanges.CookPrice(stored, A.LS, level, i, cookLvl) : StoredRanges.FisherPrice(stored, A.LS, level, i, fisherLvl);
        return stored > 0f ? stored : first;
    }

    private void ShowLevelAndPrice()
    {
        if (lvlTxt is not null && fisherLvl != shownLvl)
        {
            shownLvl = fisherLvl;
            lvlTxt.text = "LVL " + fisherLvl.ToString(CultureInfo.InvariantCulture);
        }
        if (priceTxt is not null && fisherPrice != shownPrice)
        {
            shownPrice = fisherPrice;
            priceTxt.text = LevelSpawner.AbbrevationUtility.AbbreviateNumber(fisherPrice);
        }
    }

    // A panel at its top level shows "MaxTxt" instead of its price and its button no longer takes a press; applied
    // every frame, as the panel's own refresh would otherwise enable the button again.
    private static void SetMaxState(in MaxPanel panel, bool isMax)
    {
        if (!isMax) return;
        panel.Money.Hide();
        panel.CostTxt.Hide();
        panel.MaxTxt.Show();
        // Written only when it changes: each write works the button's tint out again, which its own state keeps.
        if (panel.Button is { interactable: true } button) button.interactable = false;
    }

    private IEnumerator PondRoutine()
    {
        yield return A.Wfs02;
        Template? pondFish = A.LS.fishPf;
        Transform? pond = go.Find("FishPond");
        if (pondFish is null || pond is null) yield break;
        int kind = LevelSpawner.FishKind(LevelNow, StationIdx);
        for (int n = 0; n < PondFishCount; n++)
        {
            var offset = new Vector3(Rnd.Rng(-1, 0), 0f, Rnd.Rng(-4, 3));
            Fish fish = pondFish.Instantiate<Fish>(pond.Position + offset, Quaternion.Identity, tf);
            fish.fishIdx = kind;
        }
    }
}
