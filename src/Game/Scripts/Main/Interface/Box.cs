using System.Globalization;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A purchase box in the world that hires a fisher or adds a chef: tapped, it opens a panel with the price, income
/// and cycle time, and a buy button enabled while the player can pay.
/// </summary>
public sealed class Box : MB
{
    /// <summary>A tap outside closes the panel only this long after it opened, so the opening tap does not.</summary>
    public const float CloseDelay = 0.1f;

    public BtnType type;
    public int idx;
    public GameObject? canvas;
    public bool onHovering;
    public Button? buyBtn;
    public float dly;
    public Text? buyCost;
    public Text? incomeCost;
    public Text? time;
    public float price;
    public float income;
    public float t;
    public Animator? anim;

    /// <summary>Set while the tap ray has found the box; nothing clears it.</summary>
    public bool onBox;

    private float shownPrice = float.NaN;
    private float shownIncome = float.NaN;
    private float shownT = float.NaN;
    private int boughtFrame = -1;

    protected override void Start()
    {
        canvas = go.Child(1)?.GameObject;
        Transform? panel = canvas?.Transform;
        buyCost = panel?.Find("BuyCost")?.GameObject.GetComponent<Text>();
        incomeCost = panel?.Find("IncomeCost")?.GameObject.GetComponent<Text>();
        time = panel?.Find("Time")?.GameObject.GetComponent<Text>();
        idx = PackIdx();
        LevelSpawner ls = A.LS;
        int level = StoredRanges.Level(GameController.Level);
        price = ls.BoxPackPrice(level, idx);
        income = ls.BoxPackIncome(idx);
        t = ls.BoxPackTime(idx);
        buyBtn = panel is not null && panel.ChildCount > 1 ? panel.GetChild(1).GameObject.GetComponent<Button>() : null;
        anim = GetComponent<Animator>();
    }

    protected override void Update()
    {
        idx = PackIdx();
        bool canBuy = price <= GameController.Money;
        anim?.SetBool("CanBuy", canBuy);
        if (canvas is not null && !canvas.IsDestroyed && canvas.ActiveSelf)
        {
            dly += Time.DeltaTime;
            Fill();
            if (buyBtn is not null) buyBtn.interactable = canBuy;
        }
        if (IsDown && !onHovering && dly > CloseDelay)
        {
            canvas.Hide();
            dly = 0f;
        }
    }

    public void OnHover() => onHovering = true;

    public void NotHovering() => onHovering = false;

    public void OnBoxClick() => canvas.Show();

    /// <summary>The chef box adds the station's cook; the fisher box buys the next station and hides its pack.</summary>
    public void OnBtnClick()
    {
        if (boughtFrame == Time.FrameCount) return;
        boughtFrame = Time.FrameCount;
        LevelSpawner ls = A.LS;
        if (type == BtnType.chef)
        {
            // A pack beyond the stations the level has names no station: there is no cook to add.
            if (idx < 0 || idx >= ls.rodsList.Count) return;
            ls.rodsList[idx].Transform.Find("Cook")?.GameObject.Show();
            GameObject.Destroy(go);
            return;
        }
        if (idx >= 0 && idx < ls.slots.Count) A.GC.BuyFisher(ls.slots[idx].GetComponent<Slot>());
        tf.Parent?.GameObject.Hide();
    }

    private int PackIdx() => tf.Parent is null ? -1 : A.LS.boxPacks.IndexOf(tf.Parent.GameObject);

    /// <summary>Texts are rebuilt only when their value changes, so an open panel allocates nothing per frame.</summary>
    private void Fill()
    {
        if (!price.Equals(shownPrice) && buyCost is not null) buyCost.text = LevelSpawner.AbbrevationUtility.AbbreviateNumber(price) + "$";
        if (!income.Equals(shownIncome) && incomeCost is not null) incomeCost.text = LevelSpawner.AbbrevationUtility.AbbreviateNumber(income) + "$";
        if (!t.Equals(shownT) && time is not null) time.text = t.ToString(CultureInfo.CurrentCulture) + "s";
        shownPrice = price;
        shownIncome = income;
        shownT = t;
    }
}
