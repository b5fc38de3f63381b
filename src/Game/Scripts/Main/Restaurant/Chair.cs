using System.Numerics;
using System.Runtime.InteropServices;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A chair of a restaurant: it seats a passing customer, tells it which sushi to order, keeps the dollar bills the
/// customer pays with, and flies them to the money counter when the player taps them.
/// </summary>
public sealed class Chair : MB
{
    private const string TutorialKey = "ChairTutorial";

    // How far in front of the camera, along the ray through the money counter, the bills fly to.
    private const float CounterDepth = 3f;

    // How far a flying bill moves each frame, whatever the frame's length.
    private const float BillStep = 0.5f;

    private static readonly Color Affordable = new(0f, 1f, 0f, 1f);
    private static readonly Color Unaffordable = new(1f, 1f, 1f, 1f);

    public int slotIdx;
    public List<GameObject> queCostumers = [];
    public float chairPrice;
    public Text? priceTxt;
    public bool isBought;
    public int maxCostumers;
    public Vector3 chairEatPos;
    public float dollarsCount;
    public List<GameObject> dollars = [];
    public bool isCollectDollar;

    // The pile's bills as the flight last saw them, index for index with dollars; checked against it every frame,
    // since customers add bills to dollars themselves.
    private readonly List<FlyingBill> flight = [];

    // The bill anchor's world pose at the last flight's frame: the bills' places worked out then hold while it stays.
    private Vector3 anchorAt, anchorScale;
    private Quaternion anchorTurn;
    private bool anchorPoseKnown;

    // The price the label was last written with: the text is only formatted again when it changes.
    private float labelled = float.NaN;

    protected override void Start()
    {
        Transform slot = tf.Parent!;
        ChairsManager? manager = slot.Parent?.GameObject.GetComponent<ChairsManager>();
        slotIdx = manager is null ? -1 : manager.chairs.IndexOf(slot.GameObject);
        chairPrice = A.LS.ChairPrice(slotIdx);
        priceTxt = slot.GetChild(1).Find("PriceTxt")?.GameObject.GetComponent<Text>();
        chairEatPos = tf.Position + Vector3.UnitY * 0.6f;
        maxCostumers = 1;
    }

    protected override void Update()
    {
        CheckInteractable();
        CollectDollar();
    }

    /// <summary>Shows the price; unbought, offers the purchase; bought, seats a customer that comes near.</summary>
    public void CheckInteractable()
    {
        if (priceTxt is not null && chairPrice != labelled)
        {
            priceTxt.text = LevelSpawner.AbbrevationUtility.AbbreviateNumber(chairPrice);
            labelled = chairPrice;
        }
        if (!isBought)
        {
            tf.GetChild(0).GameObject.SetActive(false);
            tf.GetChild(1).GameObject.SetActive(false);
            GameObject buy = tf.Parent!.GetChild(1).GetChild(2).GameObject;
            bool affordable = chairPrice <= GameController.Money;
            if (buy.GetComponent<Button>() is { } button) button.interactable = affordable;
            if (buy.GetComponent<Animator>() is { } animator) animator.Enabled = affordable;
            if (buy.GetComponent<Image>() is { } image) image.color = affordable ? Affordable : Unaffordable;
            return;
        }
        List<Costumer> costumers = CostumerManager.Instance.costumers;
        for (int i = 0; i < costumers.Count; i++)
        {
            Costumer cost = costumers[i];
            if (cost.onQue || queCostumers.Count >= maxCostumers) continue;
            if (Vector3.Distance(cost.tf.Position, tf.Position) < 3.5f && cost.dly <= 0f) Seat(cost);
        }
    }

    /// <summary>While collecting, flies the pile to the money counter; the last bill in credits the chair's sum.</summary>
    public void CollectDollar()
    {
        if (!isCollectDollar) return;
        // The same point for every bill: nothing moves the camera or the counter between two bills of one frame.
        Vector3 target = CounterPoint();
        Transform anchor = tf.GetChild(2);
        bool anchorStill = AnchorStill(anchor);
        for (int i = 0; i < dollars.Count; i++)
        {
            ref FlyingBill bill = ref FlightAt(i);
            Vector3 at = bill.PlaceUnder(anchor, anchorStill);
            // The way left and its length serve both the arrival test and the step: farther than a step, a step
            // toward the counter is the way scaled to BillStep.
            Vector3 way = target - at;
            float distance = way.Length();
            if (distance > 1f)
            {
                // A bill on its way is no tap target any more (a tap during the flight changes nothing), so it leaves
                // the physics world instead of being moved through it every frame.
                if (bill.TapArea is { Enabled: true } tapArea) tapArea.Enabled = false;
                bill.MoveTo(at + way / distance * BillStep, anchor);
            }
            else
            {
                bill.Bill.Destroy();
                dollars.RemoveAt(i);
                flight.RemoveAt(i);
            }
        }
        if (flight.Count > dollars.Count) flight.RemoveRange(dollars.Count, flight.Count - dollars.Count);
        if (dollars.Count > 0) return;
        isCollectDollar = false;
        flight.Clear();
        float money = GameController.Money + dollarsCount;
        // A sum past the largest amount stays on the chair rather than storing an infinite fortune.
        if (!Amounts.IsStorable(money)) return;
        GameController.Money = money;
        Data.Money.Set(money);
        dollarsCount = 0f;
    }

    private ref FlyingBill FlightAt(int i)
    {
        // A removal from the walk can leave the flight short of bills the customers added behind it.
        while (flight.Count <= i) flight.Add(new FlyingBill(dollars[flight.Count]));
        GameObject bill = dollars[i];
        if (!ReferenceEquals(flight[i].Bill, bill)) flight[i] = new FlyingBill(bill);
        return ref CollectionsMarshal.AsSpan(flight)[i];
    }

    // Whether the bills' anchor kept the pose it had at the last flight's frame, noting the pose it has now.
    private bool AnchorStill(Transform anchor)
    {
        Vector3 at = anchor.Position, scale = anchor.LossyScale;
        Quaternion turn = anchor.Rotation;
        bool still = anchorPoseKnown && Bits.Same(at, anchorAt) && Bits.Same(turn, anchorTurn) && Bits.Same(scale, anchorScale);
        (anchorAt, anchorTurn, anchorScale, anchorPoseKnown) = (at, turn, scale, true);
        return still;
    }

    /// <summary>Buys the chair when the player can pay.</summary>
    public void BuyThisChair()
    {
        if (!Amounts.CanPay(chairPrice, GameController.Money)) return;
        IPreferenceStore store = World.Preferences;
        bool firstChair = store.GetInt(TutorialKey, 0) == 0;
        ExtensionData.Commit(() =>
        {
            GameController.AvailableChairs++;
            Data.AvailableChairs.Set(GameController.AvailableChairs);
            GameController.Money -= chairPrice;
            Data.Money.Set(GameController.Money);
            if (firstChair) store.SetInt(TutorialKey, 1);
        });
        GameController.Bought($"chair {GameController.AvailableChairs.ToString(System.Globalization.CultureInfo.InvariantCulture)}", chairPrice);
        isBought = true;
        LevelSpawner ls = A.LS;
        ls.starPs?.Instantiate(chairEatPos + Vector3.UnitX + Vector3.UnitY, Quaternion.Identity, tf);
        if (firstChair) ls.slotTutorial?.SetActive(false);
    }

    private void Seat(Costumer cost)
    {
        cost.onQue = true;
        queCostumers.Add(cost.go);
        cost.chair = this;
        int restaurant = A.LS.restaurants.IndexOf(tf.Parent!.Parent!.Parent!.Parent!.GameObject);
        World.Log.Info(restaurant.ToString(System.Globalization.CultureInfo.InvariantCulture));
        cost.sushiIdx = restaurant + GameController.Level * 2 - 2;
    }

    private Vector3 CounterPoint()
    {
        Camera? cam = A.Cam;
        RectTransform? counter = A.CC.moneyTxt?.GameObject.GetComponent<RectTransform>();
        if (cam is null || counter is null) return tf.Position;
        Vector2 screen = counter.GetScreenRect().Center;
        return cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, CounterDepth));
    }
}
