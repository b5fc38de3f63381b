using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Purchases;

/// <summary>
/// A world holding just what the purchases touch: the main controller, the level loader with its slots and a
/// station template, and a store. Nothing runs a frame unless a test asks, so an operation's effect is its own.
/// </summary>
internal sealed class PurchaseWorld
{
    public PurchaseWorld(float money = 50f, int level = 1)
    {
        World = new World(new WorldOptions { Preferences = Store });
        World.MakeCurrent();
        Host = new HeadlessHost(World);
        GC = new GameObject("GameController").AddComponent<GameController>();
        LS = new GameObject("LevelSpawner").AddComponent<LevelSpawner>();
        LS.rodPf = new Template("Rod", () =>
        {
            var rod = new GameObject("Rod");
            rod.AddComponent<FisherParent>();
            new GameObject("Cook").Transform.SetParent(rod.Transform);
            rod.Transform.GetChild(0).GameObject.SetActive(false);
            return rod;
        });
        for (int k = 1; k <= StoredRanges.SlotCount; k++)
        {
            var slot = new GameObject("Slot " + k);
            slot.AddComponent<Slot>().price = LS.SlotPrice(level, k);
            slot.Transform.Position = new Vector3(4f, 0f, 3f * k);
            slot.SetActive(k == 1);
            LS.slots.Add(slot);
        }
        GameController.Money = money;
        GameController.Level = level;
        GameController.BoatPrice = 50f;
        GameController.BoughtLands = 1;
    }

    public InMemoryPreferenceStore Store { get; } = new();

    public World World { get; }

    public HeadlessHost Host { get; }

    public GameController GC { get; }

    public LevelSpawner LS { get; }

    public Slot Slot(int k) => LS.slots[k - 1].GetComponent<Slot>()!;

    /// <summary>Buys station 0 through its slot, then gives the player <paramref name="money"/>.</summary>
    public FisherParent FirstStation(float money)
    {
        GameController.Money = Slot(1).price;
        GC.BuyFisher(Slot(1));
        GameController.Money = money;
        var station = LS.rodsList[0].GetComponent<FisherParent>()!;
        (station.fisherLvl, station.fisherPrice) = (1, LS.FirstFisherPrice(GameController.Level, 0));
        (station.cookLvl, station.cookPrice) = (0, LS.FirstCookPrice(GameController.Level, 0));
        return station;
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
