using System.Globalization;
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A boat: it sails to its mooring, collects the fish that fall into it, and sails away once the player sells its
/// catch. Its level, shared by all boats and kept for good, raises the capacity shown and the size of its storage.
/// </summary>
public sealed class Boat : MB
{
    public const string HoldTag = "Boat";
    public const string LevelKey = "BoatLvl";

    private const float Moored = 0.1f;
    private const float LeaveDistance = 15f;
    private const float SaleLinger = 2f;

    public Vector3 toPos;
    public List<GameObject> fishes = [];
    private float spd = 10f;
    private BoatSpawner? btSpwn;
    public const int limit = 30;
    private bool done;
    public int boatLvl;
    public Text? capacityTxt;
    public Text? priceTxt;
    private int capacity;
    public GameObject? storageGo;
    public float fishesWorth;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public GameObject? fullBlock;

    public ParticleSystem? getPs;
    public ParticleSystem? boatPs;

    // What the labels were last written with: numbers are only formatted again when they change.
    private float shownPrice = float.NaN;
    private int shownCapacity = -1;

    // The upgrade button on priceTxt's parent, found again only when priceTxt is another text.
    private Text? buttonOf;
    private Transform? buttonPanel;
    private Button? button;

    /// <summary>The holder the boat is listed by.</summary>
    public BoatSpawner? Holder => btSpwn;

    /// <summary>The catch was sold: the boat is sailing away.</summary>
    public bool IsLeaving => done;

    public int Capacity => capacity;

    /// <summary>Tells the boat its catch was collected: it sails off and is gone 2 s later, its fish with it.</summary>
    public void SellCatch()
    {
        if (done) return;
        World.Destroy(go, SaleLinger);
        done = true;
        if (getPs is null) return;
        // The burst outlives the boat.
        getPs.Transform.SetParent(A.LS.tf, true);
        getPs.Play();
    }

    protected override void Start() => btSpwn = tf.Parent?.GetComponent<BoatSpawner>();

    protected override void Update()
    {
        boatLvl = StoredRanges.BoatLvl(World.Preferences.GetInt(LevelKey, 0));
        if (priceTxt is not null && GameController.BoatPrice != shownPrice)
        {
            shownPrice = GameController.BoatPrice;
            priceTxt.text = LevelSpawner.AbbrevationUtility.AbbreviateNumber(shownPrice);
        }
        capacity = 12 * boatLvl + limit;
        if (capacityTxt is not null && capacity != shownCapacity)
        {
            shownCapacity = capacity;
            capacityTxt.text = capacity.ToString(CultureInfo.CurrentCulture);
        }
        if (storageGo is not null)
        {
            Vector3 scale = storageGo.Transform.LocalScale;
            storageGo.Transform.LocalScale = new Vector3(0.1f * boatLvl + 0.5f, scale.Y, scale.Z);
        }
        UpdateButton();
        Sail(done ? toPos + LeaveDistance * Vector3.UnitX : toPos);
    }

    private void UpdateButton()
    {
        if (!ReferenceEquals(buttonOf, priceTxt))
        {
            buttonOf = priceTxt;
            buttonPanel = priceTxt?.Transform.Parent;
            button = buttonPanel?.GetComponent<Button>();
        }
        Transform? panel = buttonPanel;
        if (panel is null || button is null) return;
        if (boatLvl >= StoredRanges.MaxBoatLvl)
        {
            button.interactable = false;
            priceTxt!.GameObject.SetActive(false);
            ShowChild(panel, 1, false);
            ShowChild(panel, 2, true);
            ShowChild(panel, 3, true);
            return;
        }
        bool affordable = GameController.Money >= GameController.BoatPrice;
        button.interactable = affordable;
        ShowChild(panel, 2, !affordable);
    }

    private static void ShowChild(Transform panel, int index, bool show)
    {
        if (index < panel.ChildCount) panel.GetChild(index).GameObject.SetActive(show);
    }

    private void Sail(Vector3 target)
    {
        Vector3 p = tf.Position;
        float distance = Vector3.Distance(p, target);
        if (distance <= Moored) return;
        tf.Position = p + (target - p) * MathF.Min(1f, spd * DT / distance);
    }
}
