using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The level loader: the economy tables and their formulas, the level's registries, the level built from the
/// stored counts (stations, station slots, land, restaurants, box packs) and its per-frame housekeeping.
/// </summary>
public sealed partial class LevelSpawner : Singleton<LevelSpawner>
{
    /// <summary>Level descriptors; only their count is read.</summary>
    public List<Level> levels = [];

    /// <summary>Kept for authored content; read by nothing.</summary>
    public GameObject? rodsParent;

    /// <summary>Parent of the courier table positions.</summary>
    public GameObject? tablePoss;

    /// <summary>The courier cash-desk position.</summary>
    public GameObject? cashierPos;

    /// <summary>The pond fish each station keeps.</summary>
    public Template? fishPf;

    /// <summary>The fishing station.</summary>
    public Template? rodPf;

    public List<GameObject> rodsList = [];

    /// <summary>The station slot marker.</summary>
    public Template? slotPf;

    public List<GameObject> slots = [];

    /// <summary>Kept for authored content; read by nothing.</summary>
    public GameObject? moneyTxt;

    /// <summary>The purchase sparkle.</summary>
    public Template? starPs;

    public Transform? rodParent;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public Transform? tableParent;

    /// <summary>The money pop-up a customer raises for each piece eaten.</summary>
    public Template? moneyPs;

    /// <summary>The eating effect.</summary>
    public Template? eatPs;

    /// <summary>The tutorial hand, a screen element.</summary>
    public GameObject? handTutorial;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public Template? onlyHandTutorialPf;

    /// <summary>The hint hidden at the first chair purchase.</summary>
    public GameObject? slotTutorial;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public GameObject? chairTutorial;

    /// <summary>The floating price label of fish and sushi.</summary>
    public Template? priceTxtPf;

    /// <summary>Sushi made by cooks and not yet taken by a customer.</summary>
    public List<GameObject> sushiss = [];

    public List<GameObject> boxPacks = [];

    /// <summary>Restaurants add themselves when they first become active.</summary>
    public List<GameObject> restaurants = [];

    /// <summary>The land slot marker.</summary>
    public Template? landSlot;

    /// <summary>The box pack (a box of each kind on its children).</summary>
    public Template? boxPackPf;

    public Template? restaurantPf;

    public List<GameObject> lands = [];

    /// <summary>One dollar bill of a chair's pile.</summary>
    public Template? dollarPf;

    /// <summary>Four decorations, one shown per level.</summary>
    public List<GameObject> environments = [];

    /// <summary>Remaining time of the tap speed-up, seconds.</summary>
    private float spdT;

    /// <summary>
    /// Builds the level from the stored counts, each brought into the range the level can hold (one log line names
    /// any that was not; the store keeps them): stations, the slots and land, then the rebuilt restaurants and box packs.
    /// </summary>
    public void LoadLevel()
    {
        StoredProgress progress = Progress;
        InstantiateRods(0, progress.FisherCount, false);
        InstantiateSlot();
        InstantiateRestaurants();
    }

    /// <summary>Creates stations start … end − 1 along +z, two by two with a gap between pairs.</summary>
    public void InstantiateRods(int start, int end, bool isPlayTime)
    {
        World.Log.Info("INSTAAA");
        if (end <= start || !IsWired(rodPf, nameof(rodPf), "stations")) return;
        for (int k = start; k < end; k++)
        {
            GameObject rod = rodPf!.Instantiate(RodPosition(k), Rotation.Euler(0f, 180f, 0f), rodParent);
            rodsList.Add(rod);
            if (isPlayTime) rod.GetComponent<FisherParent>()?.puffPs?.Play();
        }
    }

    /// <summary>Where station <paramref name="k"/> stands: 2.5 apart, with 3.5 more after every pair.</summary>
    public static Vector3 RodPosition(int k) => new(0f, 0f, 2.5f * k - 0.5f + 3.5f * (k / 2));

    /// <summary>Where station slot <paramref name="k"/> (1 … 7) stands.</summary>
    public static Vector3 SlotPosition(int k) => new(4f, 0f, 3f * k);

    public static readonly Vector3 LandPosition = new(-6f, 0f, 8.5f);

    /// <summary>Slots and land lie flat, read from the camera's side.</summary>
    public static readonly Quaternion SlotRotation = Rotation.Euler(90f, -90f, 0f);

    /// <summary>
    /// The seven station slots, of which only the next one to buy is shown (a bought slot has no use, and the
    /// purchase shows the one after it), then the land slot, hidden until the housekeeping reveals it.
    /// </summary>
    private void InstantiateSlot()
    {
        int level = BuildLevel;
        if (IsWired(slotPf, nameof(slotPf), "station slots"))
        {
            for (int k = 1; k <= StoredRanges.SlotCount; k++)
            {
                GameObject slot = slotPf!.Instantiate(SlotPosition(k), SlotRotation, Transform);
                Slot? marker = slot.GetComponent<Slot>();
                if (marker is not null) marker.price = SlotPrice(level, k);
                slots.Add(slot);
                slot.SetActive(k - 1 == rodsList.Count);
            }
        }
        if (!IsWired(landSlot, nameof(landSlot), "the land slot")) return;
        GameObject land = landSlot!.Instantiate(LandPosition, SlotRotation, Transform);
        lands.Add(land);
        GroundSlot? ground = land.GetComponent<GroundSlot>();
        if (ground is not null) ground.price = LandPrice(level);
        land.Hide();
    }

    /// <summary>Rebuilds the restaurants on land bought earlier in this level, then the sixteen hidden box packs.</summary>
    public void InstantiateRestaurants()
    {
        World.Log.Info(Data.BoughtLands.I().ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (StoredRanges.BoughtLands(Data.BoughtLands.I()) > 1 && IsWired(restaurantPf, nameof(restaurantPf), "restaurants on bought land"))
        {
            Vector3 from = restaurants.Count > 0 ? restaurants[^1].Transform.Position : Vector3.Zero;
            for (int i = 1; i < StoredRanges.BoughtLands(Data.BoughtLands.I()); i++)
                restaurantPf!.Instantiate(from + new Vector3(0f, 0f, RestaurantSpacing * i), Transform);
        }
        if (!IsWired(boxPackPf, nameof(boxPackPf), "box packs")) return;
        for (int j = 0; j < BoxPackCount; j++)
        {
            GameObject pack = boxPackPf!.Instantiate(Transform);
            pack.Transform.LocalPosition = BoxPackPosition(j);
            boxPacks.Add(pack);
            pack.Hide();
        }
    }

    public const int BoxPackCount = 16;

    public const float RestaurantSpacing = 8.5f;

    /// <summary>Box pack <paramref name="j"/>, local to the level loader: a unit above and beyond station j.</summary>
    public static Vector3 BoxPackPosition(int j) => new(0f, 1f, 2.5f * j + 0.5f + 3.5f * (j / 2));

    /// <summary>The level being built: the stored one brought into range, or the game's while nothing was loaded.</summary>
    private int BuildLevel => built?.Level ?? StoredRanges.Level(GameController.Level);

    private StoredProgress? built;

    /// <summary>What this level is built from, read from the store once per scene (so its range note is logged once).</summary>
    public StoredProgress Progress => built ??= StoredProgress.Read(this);

    /// <summary>A template the level needs but the scene left out: one line naming it, and the level goes on without.</summary>
    private bool IsWired(Template? template, string field, string what)
    {
        if (template is not null) return true;
        World.Log.Warning($"LevelSpawner.{field} is not wired: the level is built without {what}.");
        return false;
    }
}
