using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A piece of sushi, the finished product: it shows its price on a floating label, can be sent to a point, rides the
/// belts, and earns its price when a customer eats it.
/// </summary>
public sealed class Sushi : MB
{
    public const string TrashTag = "Trash";

    private const float Step = 0.1f;
    private const float Near = 0.2f;

    private float conSpd = 2f;
    private GameObject? conv;
    public int sushiIdx;
    public bool isEaten;
    public float airT;
    public GameObject? priceTxt;
    public float price;
    public bool goConveyor;
    public Vector3 pos;

    private Text? label;

    // The price the label was last written with: the text is only formatted again when it changes.
    private float labelled = float.NaN;

    protected override void Start()
    {
        airT = 0.3f;
        LevelSpawner spawner = A.LS;
        if (spawner.priceTxtPf is null) return;
        priceTxt = spawner.priceTxtPf.Instantiate(spawner.tf);
        label = priceTxt.Transform.ChildCount > 0 ? priceTxt.Transform.GetChild(0).GetComponent<Text>() : null;
    }

    protected override void Update()
    {
        if (IsAlive(priceTxt))
        {
            priceTxt!.Transform.Position = tf.Position + Vector3.UnitY;
            if (label is not null && price != labelled)
            {
                label.text = LevelSpawner.AbbrevationUtility.AbbreviateNumber(price) + "$";
                labelled = price;
            }
            if (isEaten) DropLabel();
        }
        if (!goConveyor) return;
        Vector3 p = tf.Position;
        float distance = Vector3.Distance(p, pos);
        if (distance > Near) tf.Position = p + (pos - p) * MathF.Min(1f, Step / distance);
        else goConveyor = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(TrashTag)) return;
        Factory.Instance.sushiss.Remove(go);
        A.LS.sushiss.Remove(go);
        World.Destroy(go);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (isEaten) return;
        Conveyor.Of(other)?.Carry(ref conv, tf, conSpd);
    }

    protected override void OnTriggerExit(Collider other) => Conveyor.Of(other)?.Release(ref conv, rb, 9f);

    // A label left behind by a sushi thrown away would float over the belt's end for the rest of the level.
    protected override void OnDestroy() => DropLabel();

    private void DropLabel()
    {
        if (IsAlive(priceTxt)) World.Destroy(priceTxt!);
        priceTxt = null;
        label = null;
    }
}
