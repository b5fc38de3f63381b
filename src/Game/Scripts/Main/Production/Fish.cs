using System.Collections;
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A fish: either decoration swimming in a station's pond, or a catch that rises from the water and then is carried
/// by belts, collected by a boat, or turned into sushi by the cook or the factory.
/// </summary>
public sealed class Fish : MB
{
    /// <summary>Pond fish swim on this world height.</summary>
    public const float SwimHeight = -0.8f;

    private static readonly WaitForSeconds FactoryWait = new(0.7f);
    private static readonly Vector3 LabelOffset = new(0f, 0.6f, 0f);

    /// <summary>Set when the fish is caught; read by nothing.</summary>
    public Vector3 toPos;

    public AnimationCurve? curve;
    private float tmr = 0.6f;
    public bool inPond = true;
    private float velocity = 0.8f;
    private float rotSpeed = 0.4f;
    private float minTime = 3f, maxTime = 4f;
    private float curAngle;
    private float angle;
    private float t;
    private float dt;
    public int fishIdx;
    private float conSpd = 3f;
    private GameObject? conv;
    private bool isEntered;
    public FisherParent? parent;
    private bool isConv;
    public GameObject? priceTxt;
    public float price;

    /// <summary>The heading the fish is turning toward, degrees about the vertical axis.</summary>
    public float TargetHeading => angle;

    /// <summary>The heading the fish swims on now.</summary>
    public float Heading
    {
        get => curAngle;
        internal set => curAngle = value;
    }

    /// <summary>The belt the fish rides, none between belts.</summary>
    public GameObject? Conveyor => conv;

    /// <summary>The look of kind <paramref name="kind"/>: the child at that position, the last one for kinds past the list.</summary>
    public GameObject? BodyOf(int kind)
    {
        int count = tf.ChildCount;
        return count == 0 ? null : tf.GetChild(Math.Clamp(kind, 0, count - 1)).GameObject;
    }

    /// <summary>Starts a turn toward <paramref name="target"/> that lasts <paramref name="seconds"/> before the next draw.</summary>
    internal void SteerTo(float target, float seconds)
    {
        angle = target;
        t = seconds;
        dt = 0f;
    }

    protected override void Start() => BodyOf(fishIdx).Show();

    protected override void FixedUpdate()
    {
        float s = Time.DeltaTime;
        if (inPond) Swim(s);
        else Rise(s);
    }

    private void Swim(float s)
    {
        dt += s;
        if (dt > t)
        {
            dt = 0f;
            t = Rnd.Rng(minTime, maxTime);
            angle = Rnd.Rng(0f, 360f);
        }
        // A plain number, not the shorter arc: from 10° toward 350° the fish turns the long way round.
        curAngle = M.Lerp(curAngle, angle, s * rotSpeed);
        tf.Rotation = Rotation.Euler(0f, curAngle, 0f);
        if (rb is not null) rb.Velocity = tf.Forward * velocity;
        Vector3 p = tf.Position;
        tf.Position = new Vector3(p.X, SwimHeight, p.Z);
    }

    private void Rise(float s)
    {
        // Half a step of slack: 0.6 less thirty float steps of 0.02 leaves a crumb that must not buy a 31st rise.
        if (tmr > s * 0.5f)
        {
            tmr -= s;
            float step = curve is null ? 0f : curve.Evaluate(0.1f);
            tf.LocalPosition += new Vector3(0f, step, 0f);
        }
        if (tf.Position.Y < -20f) go.Destroy();
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (collision.GameObject.CompareTag("Wall")) angle += 4f;
    }

    protected override void OnTriggerStay(Collider other) => Game.Conveyor.Of(other)?.Carry(ref conv, tf, conSpd);

    protected override void OnTriggerExit(Collider other) => Game.Conveyor.Of(other)?.Release(ref conv, rb, Rnd.Rng(3, 12));

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Boat"))
        {
            if (isEntered) return;
            Boat? boat = other.GetComponentInParent<Boat>();
            if (boat is null) return;
            isEntered = true;
            boat.fishes.Add(go);
            go.Transform.SetParent(boat.tf, worldPositionStays: true);
            // A pond fish has no catching station: it is valued as a catch at fisher level 0.
            boat.fishesWorth += A.LS.BoatFishValue(fishIdx, parent is null ? 0 : parent.fisherLvl);
        }
        else if (other.CompareTag("Conveyor"))
        {
            if (isConv || A.LS.priceTxtPf is null) return;
            isConv = true;
            priceTxt = A.LS.priceTxtPf.Instantiate(tf.Position + LabelOffset, Quaternion.Identity, A.LS.tf);
            WriteLabel(priceTxt, LevelSpawner.AbbrevationUtility.AbbreviateNumber(price) + "$");
        }
        else if (other.CompareTag("Factory"))
        {
            StartCoroutine(HideLater());
            other.GetComponentInParent<Factory>()?.fishes.Add(this);
        }
    }

    // The label rides above the fish it prices.
    protected override void LateUpdate()
    {
        if (priceTxt is not null && !priceTxt.IsDestroyed) priceTxt.Transform.Position = tf.Position + LabelOffset;
    }

    private static void WriteLabel(GameObject label, string text)
    {
        TextMesh? mesh = label.GetComponentInChildren<TextMesh>();
        if (mesh is not null) mesh.Text = text;
        Text? ui = label.GetComponentInChildren<Text>();
        if (ui is not null) ui.text = text;
    }

    private IEnumerator HideLater()
    {
        yield return FactoryWait;
        go.Hide();
    }

    protected override void OnDisable() => DropLabel();

    protected override void OnDestroy() => DropLabel();

    private void DropLabel()
    {
        if (priceTxt is null) return;
        if (!priceTxt.IsDestroyed) priceTxt.Destroy();
        priceTxt = null;
    }
}
