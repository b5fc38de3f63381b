using System.Collections;
using System.Globalization;
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A customer: it walks to the gathering point, is seated at a chair, orders one kind of sushi, takes matching pieces
/// off the belt and eats them, leaving each piece's price as dollar bills at its chair, then walks out and is gone.
/// </summary>
public sealed class Costumer : MB
{
    private const int PileCap = 100;
    private static readonly WaitForSeconds EatGesture = new(0.4f);
    private static readonly Quaternion FacingBelt = Rotation.Euler(0f, 90f, 0f);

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

    /// <summary>The order placed on reaching the seat; none before.</summary>
    public Order? order;

    private Transform? icons;

    // The kind the icons last showed: only the bubble's own icon writes touch them, so they are set again only when
    // the kind changes.
    private int iconShown = -1;
    private Text? countTxt;
    private int shownCount = -1;
    private float paidShown;
    private string? paidText;
    private Quaternion facingFor, facing;
    private bool facingKnown;
    private readonly ReusableRoutine eatGesture;
    private readonly ReusableRoutine joining;
    private List<Transform>? waypoints;

    public Costumer()
    {
        eatGesture = new ReusableRoutine(SetAnim);
        joining = new ReusableRoutine(WalkOnAfterAMoment);
    }

    // A customer comes back from the pool with the pieces it had taken when it went: it has none when new.
    protected override void OnReuse() => mySushi.Clear();

    /// <summary>Takes <paramref name="points"/> as its waypoints a moment after it appears.</summary>
    public void JoinAfterAMoment(List<Transform> points)
    {
        waypoints = points;
        StartCoroutine(joining);
    }

    private IEnumerator WalkOnAfterAMoment()
    {
        yield return A.Wfs01;
        destinations = waypoints!;
    }

    protected override void Start()
    {
        agent = go.GetComponent<NavAgent>();
        anim = go.GetComponent<Animator>();
        c = 0;
        myCanvas = tf.Find("SushiCanvas");
        icons = myCanvas?.Find("Sushis");
        countTxt = myCanvas?.Find("CountTxt")?.GameObject.GetComponent<Text>();
        eatCount = eatPlan = Rnd.RngIn(1, 4);
        SetIcon();
        moneyPs = A.LS.moneyPs;
    }

    protected override void Update()
    {
        if (myCanvas is not null) myCanvas.LocalRotation = CanvasFacing();
        if (chair is not null) SetIcon();
        if (onQue) Seated();
        else if (Unseated()) return;
        CarryPieces();
        if (mySushi.Count == 0 && eatCount <= 0) Leave();
    }

    // The label turns with the customer, and a customer standing still has the turn it had: worked out again only
    // when the customer's rotation changed.
    private Quaternion CanvasFacing()
    {
        Quaternion turn = tf.Rotation;
        if (!facingKnown || !Bits.Same(turn, facingFor))
        {
            facingFor = turn;
            facing = Rotation.Euler(45f, -130f - Rotation.ToEuler(turn).Y, 0f);
            facingKnown = true;
        }
        return facing;
    }

    /// <summary>Shows the icon of the ordered kind only.</summary>
    public void SetIcon()
    {
        if (icons is null || sushiIdx == iconShown) return;
        iconShown = sushiIdx;
        for (int i = 0; i < icons.ChildCount; i++) icons.GetChild(i).GameObject.SetActive(i == sushiIdx);
    }

    /// <summary>Takes matching pieces passing its seat off the belt.</summary>
    public void EatSushi()
    {
        if (queIdx != 0 || !isAdded || eatPlan <= 0) return;
        List<GameObject> live = A.LS.sushiss;
        Vector3 at = tf.Position;
        for (int i = 0; i < live.Count; i++)
        {
            // The piece's place first: most pieces on the belt pass at another seat, and its sushi is not looked up.
            Vector3 p = live[i].Transform.Position;
            if (!(MathF.Abs(p.Z - at.Z) < 0.3f)) continue;
            Sushi? piece = live[i].GetComponent<Sushi>();
            if (piece is null) continue;
            if (piece.sushiIdx == sushiIdx && !piece.isEaten && Vector3.Distance(p, at) < 3f && eatPlan > 0)
            {
                piece.isEaten = true;
                if (piece.rb is { } body) body.IsKinematic = true;
                mySushi.Add(piece);
                live.RemoveAt(i);
                eatPlan--;
            }
        }
    }

    /// <summary>Pays for <paramref name="sushi"/>: a floating price, bills on the chair's pile, the price on the chair's sum.</summary>
    public void CreateMoneyPs(Sushi sushi)
    {
        float p = sushi.price;
        LevelSpawner ls = A.LS;
        Vector3 at = tf.Position;
        GameObject? text = moneyPs?.Instantiate(at + new Vector3(1f, 0.1f, -0.4f), Quaternion.Identity, ls.tf);
        Text? label = text is not null && text.Transform.ChildCount > 1 ? text.Transform.GetChild(1).GameObject.GetComponentInChildren<Text>() : null;
        if (label is not null) label.text = PaidText(p);
        if (chair is not null)
        {
            List<GameObject> pile = chair.dollars;
            if (pile.Count < PileCap && ls.dollarPf is { } bill)
            {
                Transform anchor = chair.tf.GetChild(2);
                // Made straight under the pile's anchor at the same world point: going through the level loader's
                // object first (which sits at the origin, unturned and unscaled) only added a second reparenting.
                for (int i = 0; i < MathF.Min(p, PileCap); i++)
                    pile.Add(bill.Instantiate(at + new Vector3(1f, 0.4f + 0.12f * pile.Count, -0.4f), Quaternion.Identity, anchor));
            }
            chair.dollarsCount += p;
        }
        if (text is not null) text.Destroy(1f);
    }

    // A customer pays the same price sushi after sushi: the text is made again only when the price changes.
    private string PaidText(float price)
    {
        if (paidText is null || price != paidShown)
        {
            paidShown = price;
            paidText = "+" + LevelSpawner.AbbrevationUtility.AbbreviateNumber(price) + "$";
        }
        return paidText;
    }

    public IEnumerator SetAnim()
    {
        anim?.SetBool("Move", true);
        isEating = true;
        yield return EatGesture;
        anim?.SetBool("Move", true);
        isEating = false;
    }

    private void Seated()
    {
        if (!isEating) anim?.SetBool("Move", false);
        if (chair is null) return;
        int q = chair.queCostumers.IndexOf(go);
        if (q >= 0) eatingPos = chair.chairEatPos + Vector3.UnitX * (2.2f - 0.6f * q);
        if (Vector3.Distance(tf.Position, eatingPos) < 0.4f && !isAdded)
        {
            order = new Order { sushiIdx = sushiIdx, count = eatCount };
            isAdded = true;
        }
        if (countTxt is not null && eatCount != shownCount)
        {
            shownCount = eatCount;
            countTxt.text = eatCount.ToString(CultureInfo.InvariantCulture);
        }
        myCanvas?.GameObject.SetActive(true);
        agent?.SetDestination(eatingPos);
        tf.Rotation = Rotation.RotateTowards(tf.Rotation, FacingBelt, 1f);
        queIdx = q;
        EatSushi();
    }

    /// <summary>Walks while unseated; true when the customer reached the exit and is gone.</summary>
    private bool Unseated()
    {
        if (dly <= 0f)
        {
            eatCount = eatPlan = 99;
            Wander();
            return false;
        }
        dly -= DT;
        if (eatCount >= 1)
        {
            Wander();
            return false;
        }
        if (destinations.Count > 4)
        {
            Vector3 exit = destinations[4].Position;
            agent?.SetDestination(exit);
            if (Vector3.Distance(tf.Position, exit) < 2f)
            {
                go.SetActive(false);
                CostumerManager.Instance.Gone(this);
                return true;
            }
        }
        anim?.SetBool("Move", true);
        return false;
    }

    private void Wander()
    {
        if (c < destinations.Count - 1)
        {
            if (Vector3.Distance(tf.Position, destinations[c].Position) < 2f) c = 0;
            agent?.SetDestination(destinations[c].Position);
        }
        anim?.SetBool("Move", true);
    }

    // One piece a frame at most reaches the mouth: after a removal the next piece waits for the next frame.
    private void CarryPieces()
    {
        for (int i = 0; i < mySushi.Count; i++)
        {
            Sushi piece = mySushi[i];
            Transform st = piece.tf;
            Vector3 mouth = tf.Position + Vector3.UnitX * 0.8f;
            if (Vector3.Distance(st.Position, mouth) > 0.2f)
            {
                st.Position = V3.Move(st.Position, mouth, 0.06f);
                if (piece.airT > 0f)
                {
                    st.Position += Vector3.UnitY * (curve?.Evaluate(0.1f) ?? 0f);
                    piece.airT -= DT;
                }
                st.Rotation = Rotation.RotateTowards(st.Rotation, FacingBelt, 0.2f);
            }
            else if (eatCount > 0)
            {
                CreateMoneyPs(piece);
                mySushi.RemoveAt(i);
                piece.go.Destroy();
                eatCount--;
                LevelSpawner ls = A.LS;
                if (ls.eatPs is { } eat) eat.Instantiate(tf.Position + new Vector3(0.3f, 0.8f, 0f), Quaternion.Identity, ls.tf).Destroy(1f);
                StartCoroutine(eatGesture);
            }
        }
    }

    private void Leave()
    {
        if (chair is not null)
        {
            chair.queCostumers.Remove(go);
            chair = null;
            if (chairManager is not null) chairManager.availableChairs++;
        }
        myCanvas?.GameObject.SetActive(false);
        onQue = false;
        dly = 5f;
        int stations = A.LS.rodsList.Count;
        sushiIdx = stations == 0 ? 0 : Rnd.RngIn(0, stations - 1);
        isAdded = false;
        if (destinations.Count > 4) agent?.SetDestination(destinations[4].Position);
    }
}
