using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The cook of a fishing station: he stacks the fish handed to him on his table, cooks them one at a time, and turns
/// each into sushi priced at the station's income per fish.
/// </summary>
public sealed class Cook : MB
{
    private static readonly Quaternion CookedTurn = Rotation.Euler(0f, 0f, 90f);

    public List<GameObject> fishes = [];
    public float cookTime;
    public float t;
    private GameObject? cookingFish;
    private List<GameObject> canCookFishes = [];
    [Required] public GameObject? canvas;
    public Image? fillImg;
    private float dly;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public int idx;

    private FisherParent? myParent;
    private Transform? table;
    private Animator? anim;

    /// <summary>The fish that have reached their place on the stack, in arrival order.</summary>
    public IReadOnlyList<GameObject> CookableFishes => canCookFishes;

    /// <summary>Where the cook's fish wait: the table point, child path (1, 0).</summary>
    public Vector3 TablePoint => table!.Position;

    /// <summary>Where a new sushi goes: beside the table, toward the belt.</summary>
    public Vector3 SushiTarget => TablePoint + 0.4f * Vector3.UnitZ + 1.5f * Vector3.UnitX;

    protected override void Start()
    {
        fillImg = canvas!.Child(1)?.GameObject.GetComponent<Image>();
        dly = 0.4f;
        myParent = go.Parent()?.GameObject.GetComponent<FisherParent>();
        table = go.Child(1, 0);
        anim = go.Child(0)?.GameObject.GetComponent<Animator>();
        fillImg?.Transform.Parent?.GameObject.Hide();
    }

    protected override void Update()
    {
        Vector3 p = TablePoint;
        for (int k = 0; k < fishes.Count; k++)
        {
            GameObject fish = fishes[k];
            Vector3 place = p + 0.2f * k * Vector3.UnitY;
            fish.Transform.Position = MoveTowards(fish.Transform.Position, place, 0.3f);
            if (Vector3.Distance(fish.Transform.Position, place) < 0.1f && !canCookFishes.Contains(fish)) canCookFishes.Add(fish);
        }
        FisherParent station = myParent!;
        cookTime = A.LS.CookingTime(station.StationIdx, station.cookLvl);
        if (canCookFishes.Count == 0) return;
        if (t > cookTime)
        {
            Finish(station, p);
            return;
        }
        t += DT;
        dly += DT;
        if (dly <= 0.3f) return;
        fillImg?.Transform.Parent?.GameObject.Show();
        anim?.SetBool("Cook", true);
        cookingFish = canCookFishes[0];
        Transform held = cookingFish.Transform;
        held.Position = MoveTowards(held.Position, p + 0.4f * Vector3.UnitZ + 0.07f * Vector3.UnitY, 0.4f);
        held.Rotation = Rotation.RotateTowards(held.Rotation, CookedTurn, 6f);
        if (fillImg is not null) fillImg.fillAmount = t / cookTime;
    }

    private void Finish(FisherParent station, Vector3 p)
    {
        dly = 0f;
        t = 0f;
        if (fillImg is not null) fillImg.fillAmount = 0f;
        fillImg?.Transform.Parent?.GameObject.Hide();
        GameObject fish = cookingFish ?? canCookFishes[0];
        canCookFishes.RemoveAt(0);
        fishes.RemoveAt(0);
        anim?.SetBool("Cook", false);
        int kind = fish.GetComponent<Fish>()?.fishIdx ?? 0;
        Template? pf = Factory.Instance.SushiOf(kind);
        if (pf is not null)
        {
            Sushi sushi = pf.Instantiate<Sushi>(p + 0.4f * Vector3.UnitZ - 0.3f * Vector3.UnitY, Rotation.Euler(0f, 90f, 0f), A.LS.tf);
            sushi.sushiIdx = kind;
            sushi.price = station.incomePerFish;
            sushi.goConveyor = true;
            sushi.pos = SushiTarget;
            A.LS.sushiss.Add(sushi.go);
            ProductionTally.Instance.sushi++;
        }
        else
        {
            World.Log.Error("The cook has no sushi template: the \"Sushis\" resource is empty.");
        }
        cookingFish = null;
        fish.Destroy();
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        Vector3 d = to - from;
        float len = d.Length();
        return len <= maxStep || len == 0f ? to : from + d / len * maxStep;
    }
}
