/*
 * Drives a station's upgrade panel, for the fisher or the chef depending on btnType. Start looks
 * up the button and texts under the first child; Update then either closes the panel on an outside
 * tap or refreshes it from the parent station. The Set helpers remember what was last shown and
 * touch a text only on change. A click is passed to GameController, which receives the station and
 * handles the purchase.
 */
using System.Globalization;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The fisher or chef upgrade panel of one fishing station: it shows the level, income, cost and cycle time, and
/// sells the next level while the player can pay and the level is not at its top.
/// </summary>
public sealed class Upgrade : MB
{
    public BtnType btnType;
    public Button? upgradeBtn;
    /// <summary>
    /// True between Hovering and NotHovering; Update uses it to tell a tap on the panel from one
    /// outside.
    /// </summary>
    public bool isOn;
    public FisherParent? parent;
    public Text? lvlTxt;
    public Text? incomeTxt;
    public Text? costTxt;
    public Text? timeTxt;

    /// <summary>
    /// The shown values start at -1 or NaN, which match no ordinary level or amount, so the first
    /// refresh fills each text.
    /// </summary>
    private int shownLvl = -1;
    private float shownIncome = float.NaN;
    private float shownCost = float.NaN;
    private float shownTime = float.NaN;
    private int boughtFrame = -1;

    protected override void Start()
    {
        // Lookups depend on the layout: the first child is the body, the body's second child holds
        // the button, and the texts are found by name. A missing piece leaves its field null, and
        // the refresh skips it.
        Transform? body = go.Child(0);
        if (body is null) return;
        upgradeBtn = body.ChildCount > 1 ? body.GetChild(1).GameObject.GetComponent<Button>() : null;
        lvlTxt = body.Find("LevelTxt")?.GameObject.GetComponent<Text>();
        incomeTxt = body.Find("IncomeTxt")?.GameObject.GetComponent<Text>();
        costTxt = body.Find("CostTxt")?.GameObject.GetComponent<Text>();
        timeTxt = body.Find("TimeTxt")?.GameObject.GetComponent<Text>();
    }

    protected override void Update()
    {
        // A tap outside the panel closes it.
        if (IsDown && !isOn)
        {
            go.Hide();
            return;
        }
        // A panel whose station is unset or destroyed keeps its last content.
        if (!EngineObject.IsAlive(parent)) return;
        if (btnType == BtnType.chef) FillChef(parent!);
        else FillFisher(parent!);
    }

    public void Hovering() => isOn = true;

    public void NotHovering() => isOn = false;

    public void OnBtnClick()
    {
        // Only the first click in a frame reaches GameController, so one press reported twice
        // cannot buy two levels.
        if (boughtFrame == Time.FrameCount) return;
        boughtFrame = Time.FrameCount;
        if (btnType == BtnType.chef) A.GC.BuyChefLvl(parent);
        else A.GC.BuyFisherLvl(parent);
    }

    private void FillChef(FisherParent station)
    {
        // Shown from 1: cook level 0 is the first level the player sees.
        SetLevel(station.cookLvl + 1);
        if (incomeTxt is not null && !station.incomePerFish.Equals(shownIncome))
        {
            shownIncome = station.incomePerFish;
            incomeTxt.text = LevelSpawner.AbbrevationUtility.AbbreviateNumber(station.incomePerFish) + "$";
        }
        SetCost(station.cookPrice);
        Cook? cook = station.cook?.GetComponent<Cook>();
        if (cook is not null) SetTime(cook.cookTime);
        // Both conditions must hold: having exactly the price is enough, but at the top level the
        // button stays off whatever the money.
        if (upgradeBtn is not null) upgradeBtn.interactable = GameController.Money >= station.cookPrice && station.cookLvl < StoredRanges.MaxCookLvl;
    }

    /// <summary>
    /// Unlike the cook's, the fisher's level is shown as stored, and this branch leaves the income
    /// text alone.
    /// </summary>
    private void FillFisher(FisherParent station)
    {
        SetLevel(station.fisherLvl);
        SetCost(station.fisherPrice);
        if (station.fisherMan is not null) SetTime(station.fisherMan.fishCd);
        if (upgradeBtn is not null) upgradeBtn.interactable = GameController.Money >= station.fisherPrice && station.fisherLvl < StoredRanges.MaxFisherLvl;
    }

    private void SetLevel(int lvl)
    {
        // Returning before the level is remembered when there is no text means a text assigned
        // later still gets filled.
        if (lvlTxt is null || lvl == shownLvl) return;
        shownLvl = lvl;
        lvlTxt.text = "Level " + lvl.ToString(CultureInfo.InvariantCulture);
    }

    private void SetCost(float cost)
    {
        if (costTxt is null || cost.Equals(shownCost)) return;
        shownCost = cost;
        costTxt.text = LevelSpawner.AbbrevationUtility.AbbreviateNumber(cost) + "$";
    }

    private void SetTime(float seconds)
    {
        if (timeTxt is null || seconds.Equals(shownTime)) return;
        shownTime = seconds;
        // Formatted in the player's culture, so 1.5 can read "1,5s", while the level number above
        // is culture-invariant.
        timeTxt.text = seconds.ToString(CultureInfo.CurrentCulture) + "s";
    }
}
