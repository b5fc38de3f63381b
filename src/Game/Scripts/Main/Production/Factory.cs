using System.Collections;
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The sushi factory: it takes in the fish that reach it and turns them one by one into sushi, and holds the sushi
/// templates, one per fish kind, that the cooks use too.
/// </summary>
public sealed class Factory : Singleton<Factory>
{
    public const string IntakeTag = "Factory";
    public const string SushisPath = "Sushis";

    private const float Tick = 0.4f;
    private static readonly WaitForSeconds PressTime = new(0.3f);

    public List<Fish> fishes = [];
    public Template[] sushis = [];
    public GameObject? machineModel;
    private float dly;
    public List<GameObject> sushiss = [];

    private Animator? machine;
    private Transform? trigger;

    /// <summary>
    /// The sushi template of fish kind <paramref name="kind"/>. Kinds past the last template (levels beyond the
    /// authored ones) get the last one, as the economy's tables repeat their last entry; none when there are none.
    /// </summary>
    public Template? SushiOf(int kind) => sushis.Length == 0 ? null : sushis[Math.Clamp(kind, 0, sushis.Length - 1)];

    protected override void Awake()
    {
        sushis = [.. Resources.LoadAll<Template>(SushisPath)];
        if (sushis.Length == 0) World.Log.Error($"There are no sushi templates under \"{SushisPath}\".");
        machineModel = tf.Find("MachineModel")?.GameObject;
        machine = machineModel?.GetComponent<Animator>();
        trigger = tf.Find("Trigger");
    }

    protected override void Update()
    {
        dly += DT;
        if (dly <= Tick) return;
        dly = 0f;
        if (fishes.Count > 0) StartCoroutine(Produce());
    }

    private IEnumerator Produce()
    {
        machine?.SetTrigger("Produce");
        yield return PressTime;
        // A fish can be gone before its turn (its station sold, the level reloaded): it makes nothing.
        while (fishes.Count > 0 && !IsAlive(fishes[0])) fishes.RemoveAt(0);
        if (fishes.Count == 0) yield break;
        Fish fish = fishes[0];
        fishes.RemoveAt(0);
        Template? template = SushiOf(fish.fishIdx);
        World.Destroy(fish.GameObject);
        if (template is null) yield break;
        Vector3 at = (trigger ?? tf).Position - 1.5f * Vector3.UnitX;
        GameObject made = template.Instantiate(at, Rotation.Euler(0f, 90f, 0f), A.LS.tf);
        Sushi? sushi = made.GetComponent<Sushi>();
        if (sushi is not null)
        {
            sushi.sushiIdx = fish.fishIdx;
            sushi.price = fish.price;
        }
        sushiss.Add(made);
    }
}
