using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Purchases;

/// <summary>
/// A world holding just what the purchases touch: the main controller, the level loader with its slots and a
/// station template, and a store. Nothing runs a frame unless a test asks, so an operation's effect is its own.
/// </summary>
internal sealed class PurchaseWorld
{
    public PurchaseWorld(float money = 50f, int level = 1, IPreferenceStore? store = null)
    {
        Store = store ?? new InMemoryPreferenceStore();
        World = new World(new WorldOptions { Preferences = Store });
        World.MakeCurrent();
        Host = new HeadlessHost(World);
        GC = new GameObject("GameController").AddComponent<GameController>();
        LS = new GameObject("LevelSpawner").AddComponent<LevelSpawner>();
        Game.Content.GameContent.Register(World);
        LS.rodPf = World.Resources.Load<Template>(Game.Content.StationTemplate.Path);
        for (int k = 1; k <= StoredRanges.SlotCount; k++)
        {
            var slot = new GameObject("Slot " + k);
            slot.AddComponent<Slot>().price = LS.SlotPrice(level, k);
            slot.Transform.Position = new Vector3(4f, 0f, 3f * k);
            slot.SetActive(k == 1);
            LS.slots.Add(slot);
        }
        // The opening sequence reads the store once; the values a test plays with are set after it.
        Host.Frame();
        GameController.Money = money;
        GameController.Level = level;
        GameController.BoatPrice = 50f;
        GameController.BoughtLands = 1;
    }

    public IPreferenceStore Store { get; }

    public World World { get; }

    public HeadlessHost Host { get; }

    public GameController GC { get; }

    public LevelSpawner LS { get; }

    public Slot Slot(int k) => LS.slots[k - 1].GetComponent<Slot>()!;

    /// <summary>Buys station 0 through its slot, then gives the player <paramref name="money"/>; its levels are read from the store.</summary>
    public FisherParent FirstStation(float money)
    {
        GameController.Money = Slot(1).price;
        GC.BuyFisher(Slot(1));
        // The opening sequence reads the store once; the values a test plays with are set after it.
        Host.Frame();
        GameController.Money = money;
        Host.Frame();
        return LS.rodsList[0].GetComponent<FisherParent>()!;
    }

    private static readonly string[] Keys =
    [
        "Money", "BoatPrice", "BoatLvl", "BoughtLands", "Diamond", "Profit", "ConSpd", "Level", "FisherCount",
        .. Enumerable.Range(0, StoredRanges.SlotCount).SelectMany(i => new[] { GameController.FisherLvlKey(i), GameController.FisherPriceKey(i), GameController.CookLvlKey(i), GameController.CookPriceKey(i) }),
    ];

    /// <summary>What the store holds under every key a purchase may write, to show that a refused one wrote nothing.</summary>
    public string Snapshot() => string.Join(";", Keys.Where(Store.HasKey).Select(k =>
        FormattableString.Invariant($"{k}={Store.GetInt(k, int.MinValue)}/{Store.GetFloat(k, float.NaN)}")));

    public static GameObject Boat(string name, float worth, Vector3 at)
    {
        var boat = new GameObject(name);
        boat.Transform.Position = at;
        boat.AddComponent<Boat>().fishesWorth = worth;
        return boat;
    }
}
