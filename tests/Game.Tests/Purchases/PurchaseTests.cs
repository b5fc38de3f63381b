/*
 * Checks the purchase and sale rules: when a purchase is allowed, what it costs, what it stores,
 * and that a refusal leaves money and progress alone. The tests build a PurchaseWorld with some
 * money, call one operation on its GameController, and compare the static GameController values
 * with the store. Because money and land counts are static, a test sets them through a new world
 * or by hand before it acts. Prices are compared exactly, but charged after being cut to a whole
 * number.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Purchases;

public sealed class PurchaseTests
{
    /// <summary>
    /// With 50 in hand, a price of 50.7 is refused although its whole part is covered, while 49.7
    /// is accepted and costs 49, leaving 1. Negative money does not buy even a free station, and a
    /// NaN price is refused.
    /// </summary>
    [Theory]
    [InlineData(50f, 50f, true, 0f)]
    [InlineData(49.5f, 50f, false, 49.5f)]
    [InlineData(50f, 50.7f, false, 50f)]
    [InlineData(50f, 49.7f, true, 1f)]
    [InlineData(-5f, 0f, false, -5f)]
    [InlineData(50f, float.NaN, false, 50f)]
    public void A_station_is_bought_only_when_the_exact_price_is_covered_and_costs_it_cut_to_a_whole_number(float money, float price, bool bought, float left)
    {
        var w = new PurchaseWorld(money);
        Slot slot = w.Slot(1);
        slot.price = price;
        // Taken after the price is set, so a difference on refusal can only come from BuyFisher.
        string before = w.Snapshot();
        w.GC.BuyFisher(slot);
        Assert.Equal(left, GameController.Money);
        if (!bought)
        {
            Assert.Equal(before, w.Snapshot());
            Assert.Empty(w.LS.rodsList);
            Assert.False(w.LS.slots[1].ActiveSelf);
            return;
        }
        // Money, station count and first fisher level must all have reached the store, not just
        // the running game.
        Assert.Equal((left, 1, 1), (w.Store.GetFloat("Money"), w.Store.GetInt("FisherCount"), w.Store.GetInt("FisherLvl0")));
        Assert.Single(w.LS.rodsList);
        Assert.True(w.LS.slots[1].ActiveSelf);
        Assert.False(w.LS.slots[0].ActiveSelf);
    }

    [Fact]
    public void No_station_is_bought_once_every_slot_holds_one()
    {
        var w = new PurchaseWorld(1e9f);
        // Money is plentiful here, so the refusal must come from the full station count.
        w.Store.SetInt("FisherCount", StoredRanges.SlotCount);
        w.GC.BuyFisher(w.Slot(7));
        Assert.Equal((1e9f, StoredRanges.SlotCount), (GameController.Money, w.Store.GetInt("FisherCount")));
        Assert.Empty(w.LS.rodsList);
    }

    /// <summary>
    /// Both first prices lie above 3.9 and are charged as 4, so 10 leaves 6. A fisher starts at
    /// level 1 and a cook at 0, which gives 2 and 1 after one purchase. An expected next price of 0
    /// marks a refused case.
    /// </summary>
    [Theory]
    [InlineData(BtnType.fisher, 10f, 6f, 2, 5f)]
    [InlineData(BtnType.chef, 10f, 6f, 1, 5f)]
    [InlineData(BtnType.fisher, 3.9f, 3.9f, 1, 0f)]
    [InlineData(BtnType.chef, 3.9f, 3.9f, 0, 0f)]
    public void A_level_costs_the_floor_of_its_price_and_stores_the_level_and_the_next_price(BtnType kind, float money, float left, int lvl, float nextPrice)
    {
        var w = new PurchaseWorld();
        FisherParent station = w.FirstStation(money);
        if (kind == BtnType.fisher) w.GC.BuyFisherLvl(station);
        else w.GC.BuyChefLvl(station);
        string k = kind == BtnType.fisher ? "Fisher" : "Cook";
        Assert.Equal(left, GameController.Money);
        // A cook purchase must leave the stored fisher level at 1.
        Assert.Equal(kind == BtnType.fisher ? lvl : 1, w.Store.GetInt("FisherLvl0"));
        Assert.Equal(lvl, kind == BtnType.fisher ? station.fisherLvl : station.cookLvl);
        if (nextPrice == 0f)
        {
            // A refused purchase must not leave even a price key behind, as a stored price would
            // be used in place of the table.
            Assert.False(w.Store.HasKey(k + "Price0"));
            return;
        }
        Assert.Equal((left, lvl, nextPrice), (w.Store.GetFloat("Money"), w.Store.GetInt(k + "Lvl0"), w.Store.GetFloat(k + "Price0")));
    }

    /// <summary>
    /// Each kind is tried at its top level, where nothing is sold, and one below it, where a last
    /// level is still sold.
    /// </summary>
    [Theory]
    [InlineData(BtnType.fisher, StoredRanges.MaxFisherLvl, false)]
    [InlineData(BtnType.fisher, StoredRanges.MaxFisherLvl - 1, true)]
    [InlineData(BtnType.chef, StoredRanges.MaxCookLvl, false)]
    [InlineData(BtnType.chef, StoredRanges.MaxCookLvl - 1, true)]
    public void The_level_operations_stop_at_the_top_level_however_rich_the_player(BtnType kind, int lvl, bool bought)
    {
        var w = new PurchaseWorld();
        FisherParent station = w.FirstStation(1e6f);
        if (kind == BtnType.fisher)
        {
            station.fisherLvl = lvl;
            w.GC.BuyFisherLvl(station);
            Assert.Equal(bought ? lvl + 1 : lvl, station.fisherLvl);
        }
        else
        {
            station.cookLvl = lvl;
            w.GC.BuyChefLvl(station);
            Assert.Equal(bought ? lvl + 1 : lvl, station.cookLvl);
        }
        // Money falls exactly when a level was sold, so a refusal at the top is free of charge.
        Assert.Equal(bought, GameController.Money < 1e6f);
    }

    [Fact]
    public void A_station_that_is_not_the_levels_buys_no_level()
    {
        var w = new PurchaseWorld(100f);
        var stray = new GameObject("Stray").AddComponent<FisherParent>();
        // The price of 4 is well within the 100 available, so the refusal is about the station not
        // belonging to the level. A null station is ignored in the same way.
        stray.fisherPrice = 4f;
        w.GC.BuyFisherLvl(stray);
        w.GC.BuyChefLvl(null);
        Assert.Equal((100f, 0), (GameController.Money, stray.fisherLvl));
    }

    [Fact]
    public void Three_boat_upgrades_cost_fifty_five_hundred_and_five_thousand()
    {
        // The prices grow tenfold: 50 + 500 + 5000 = 5550 uses up the money exactly, and the next
        // price is 50000.
        var w = new PurchaseWorld(5550f);
        GameObject boat = PurchaseWorld.Boat("Boat", 0f, Vector3.Zero);
        for (int i = 0; i < 3; i++) w.GC.BoatUpgrade(boat.Transform);
        Assert.Equal((0f, 50000f, 3), (GameController.Money, GameController.BoatPrice, boat.GetComponent<Boat>()!.boatLvl));
        Assert.Equal((0f, 50000f, 3), (w.Store.GetFloat("Money"), w.Store.GetFloat("BoatPrice"), w.Store.GetInt("BoatLvl")));
        // With no money left, a fourth upgrade must not change the stored level.
        w.GC.BoatUpgrade(boat.Transform);
        Assert.Equal(3, w.Store.GetInt("BoatLvl"));
    }

    [Fact]
    public void The_boat_stops_at_its_top_level()
    {
        var w = new PurchaseWorld(float.MaxValue);
        GameObject boat = PurchaseWorld.Boat("Boat", 0f, Vector3.Zero);
        // The level is set on the boat itself, one purchase past what may be sold, and even the
        // largest float buys nothing.
        boat.GetComponent<Boat>()!.boatLvl = StoredRanges.MaxBoatLvl;
        w.GC.BoatUpgrade(boat.Transform);
        Assert.Equal((float.MaxValue, StoredRanges.MaxBoatLvl), (GameController.Money, boat.GetComponent<Boat>()!.boatLvl));
        Assert.False(w.Store.HasKey("BoatLvl"));
    }

    /// <summary>
    /// The land costs 1000, so 999.9 is too little. With two lands already bought the purchase is
    /// refused at 5000 too, so money is not the reason there.
    /// </summary>
    [Theory]
    [InlineData(1000f, 1, true)]
    [InlineData(999.9f, 1, false)]
    [InlineData(5000f, 2, false)]
    public void Land_costs_its_price_and_raises_a_restaurant_beyond_the_last(float money, int lands, bool bought)
    {
        var w = new PurchaseWorld(money);
        GameController.BoughtLands = lands;
        var first = new GameObject("Restaurant 1");
        first.Transform.Position = new Vector3(1f, 0f, 2f);
        w.LS.restaurants.Add(first);
        var land = new GameObject("Land");
        // BuyLand switches off the land's first child, which the last assertion checks, so this
        // child must be attached first.
        new GameObject("ForSale").Transform.SetParent(land.Transform);
        GroundSlot ground = land.AddComponent<GroundSlot>();
        ground.price = w.LS.LandPrice(1);
        ground.restaurantPf = new Template("Restaurant", () => new GameObject("Restaurant 2"));
        w.GC.BuyLand(ground);
        GameObject? second = w.World.Find("Restaurant 2");
        Assert.Equal(bought, second is not null);
        if (!bought)
        {
            Assert.Equal(money, GameController.Money);
            Assert.False(w.Store.HasKey("Money"));
            return;
        }
        Assert.Equal((money - 1000f, 2), (w.Store.GetFloat("Money"), w.Store.GetInt("BoughtLands")));
        Assert.Equal(2, GameController.BoughtLands);
        // The new restaurant keeps the x of the last one and stands 8.5 further along z: 2 + 8.5 =
        // 10.5.
        Assert.Equal(new Vector3(1f, 0f, 10.5f), second!.Transform.Position);
        Assert.Equal(w.LS.Transform, second.Transform.Parent);
        Assert.False(land.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    /// <summary>
    /// A waiting boat worth 10 turns 50 into 60, and without a boat the money stays at 50. The last
    /// row covers a payment that would overflow a float.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 60f)]
    [InlineData(false, 10f, 50f)]
    [InlineData(true, float.MaxValue, 50f)]
    public void Selling_a_catch_pays_the_first_boat_and_rests_the_button_a_second(bool waiting, float worth, float money)
    {
        var w = new PurchaseWorld(50f);
        // Doubling the largest float gives infinity, so only that row starts with the largest
        // amount of money. Adding the boat's worth would then overflow.
        if (float.IsInfinity(50f + worth * 2f)) GameController.Money = float.MaxValue;
        List<GameObject> boats = BoatSpawner.Instance.boats;
        if (waiting) boats.Add(PurchaseWorld.Boat("Boat", worth, Vector3.Zero));
        var btn = new GameObject("Collect").AddComponent<Button>();
        w.GC.StartCoroutine(w.GC.CollectMoney(btn));
        // The sale is refused on overflow: money stays finite, the boat remains in the list and
        // nothing is stored.
        if (worth == float.MaxValue)
        {
            Assert.Equal((float.MaxValue, 1), (GameController.Money, boats.Count));
            Assert.False(w.Store.HasKey("Money"));
            return;
        }
        // No frame has run since StartCoroutine, so the payment happens at once and only the
        // button's rest takes time. Without a boat nothing is stored, and reading the key gives 0.
        Assert.Equal((money, waiting ? money : 0f), (GameController.Money, w.Store.GetFloat("Money")));
        Assert.Empty(boats);
        Assert.Equal(!waiting, btn.interactable);
        // The button rests for one second after a sale, and 1.1 s is enough for it to work again.
        w.Host.RunSeconds(1.1f);
        Assert.True(btn.interactable);
    }
}
