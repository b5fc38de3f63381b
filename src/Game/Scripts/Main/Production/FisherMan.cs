using System.Collections;
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The fisherman of a fishing station: he fishes in a fixed cycle, shows its progress, and turns each catch into a
/// fish that flies to the station's cook.
/// </summary>
public sealed class FisherMan : Character
{
    /// <summary>A cook holding this many fish makes the fisherman wait before his next cycle, so fish never pile up.</summary>
    public const int MaxStackedFish = 20;

    private static readonly WaitForSeconds SplashWait = new(0.02f);

    public bool caughtFish;
    public float fishingProgress;
    [Required] public Image? fillImg;
    [Required] public GameObject? myCanvas;
    [Required] public Template? fishPf;
    [Required] public GameObject? myFishingRod;
    private GameObject? fish;
    public bool instadFish;
    private ParticleSystem? rodPs;
    private Animator? anim;
    private FisherParent? myParent;
    private float dly;
    [Required] public GameObject? sushiCanvas;
    public List<Color> cols = [];
    public List<MeshRenderer> parts = [];
    public float fishCd;

    private Animator? rodAnim;
    private Cook? myCook;
    private int shownIcon = -1;
    private readonly ReusableRoutine catchRun;

    public FisherMan() => catchRun = new ReusableRoutine(CatchRoutine);

    /// <summary>The last fish this fisherman caught.</summary>
    public GameObject? LastFish => fish;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public Transform? fishingSpot;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public Transform? giveSpot;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public NavAgent? nav;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public int idx;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public Vector3 myRodPos;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public Vector3 myTablePos;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public const float progressAmount = 8f;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public int slotIdx;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public bool isIdle;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public float timeScale = 1f;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public int fishingCount;

    protected override void Start()
    {
        myParent = go.Parent()!.GameObject.GetComponent<FisherParent>();
        rodPs = myParent!.go.Child(1)?.GameObject.GetComponent<ParticleSystem>();
        anim = GetComponent<Animator>();
        rodAnim = myFishingRod!.GetComponent<Animator>();
        myCook = myParent.go.Find("Cook")?.GameObject.GetComponent<Cook>();
        myParent.sleepingPs?.GameObject.Show();
        anim?.SetBool("Move", false);
        myParent.fisherMan = this;
        if (cols.Count > 0)
        {
            Color col = cols[Math.Min(myParent.StationIdx / 2, cols.Count - 1)];
            for (int k = 0; k < parts.Count; k++) parts[k].Material!.Color = col;
        }
    }

    protected override void Update()
    {
        FisherParent station = myParent!;
        // Below one physics step a cycle could not be told from the next.
        fishCd = MathF.Max(A.LS.FishingCycleTime(station.StationIdx, station.fisherLvl), Time.FixedDeltaTime);
        if (caughtFish)
        {
            dly += DT;
            if (dly > 0.1f)
            {
                caughtFish = false;
                dly = 0f;
            }
        }
        else if (fishingProgress <= 0f && myCook is not null && myCook.fishes.Count >= MaxStackedFish)
        {
            Idle();
        }
        else
        {
            Fishing();
        }
        station.dollarPerFish = station.incomePerFish;
        ShowIcon(station.StationIdx);
    }

    private void Fishing()
    {
        myCanvas.Show();
        fillImg!.fillAmount = fishingProgress / fishCd;
        fishingProgress += DT;
        myParent!.sleepingPs?.GameObject.Hide();
        anim?.SetBool("Move", true);
        IPreferenceStore store = World.Preferences;
        if (store.GetInt("HandTutorial", 0) == 0)
        {
            A.LS.handTutorial.Show();
            store.SetInt("HandTutorial", 1);
        }
        if (fishingProgress > fishCd - 0.1f && !instadFish) StartCoroutine(catchRun);
        if (fishingProgress > fishCd) CatchCompleted();
    }

    private void CatchCompleted()
    {
        fishingProgress = 0f;
        caughtFish = true;
        myCanvas.Hide();
        instadFish = false;
        if (myParent!.count > 0) myParent.count--;
        A.LS.handTutorial.Hide();
        Idle();
    }

    private void Idle()
    {
        myCanvas.Hide();
        myParent!.sleepingPs?.GameObject.Show();
        anim?.SetBool("Move", false);
    }

    private void ShowIcon(int stationIdx)
    {
        if (shownIcon == stationIdx) return;
        shownIcon = stationIdx;
        Transform icons = sushiCanvas!.Transform;
        for (int k = 0; k < icons.ChildCount; k++) icons.GetChild(k).GameObject.SetActive(k == stationIdx);
    }

    private IEnumerator CatchRoutine()
    {
        rodPs?.Play();
        instadFish = true;
        yield return SplashWait;
        FisherParent station = myParent!;
        rodAnim?.SetTrigger("Catch");
        Vector3 splash = rodPs is null ? tf.Position : rodPs.Transform.Position;
        GameObject caught = fishPf!.Instantiate(splash - 0.3f * Vector3.UnitY, Rotation.Euler(0f, 90f, 90f), A.LS.tf);
        caught.Transform.LocalScale = Vector3.One;
        fish = caught;
        ProductionTally.Instance.fish++;
        myCook?.fishes.Add(caught);
        Fish f = caught.GetComponent<Fish>()!;
        f.inPond = false;
        f.fishIdx = LevelSpawner.FishKind(FisherParent.LevelNow, station.StationIdx);
        if (f.rb is not null) f.rb.IsKinematic = true;
        f.parent = station;
        f.price = station.incomePerFish;
        Collider? body = f.BodyOf(f.fishIdx)?.GetComponent<Collider>();
        if (body is null) yield break;
        // Held off a moment so the new fish does not touch the rod or the water as it appears.
        body.Enabled = false;
        yield return A.Wfs01;
        if (EngineObject.IsAlive(body)) body.Enabled = true;
    }
}
