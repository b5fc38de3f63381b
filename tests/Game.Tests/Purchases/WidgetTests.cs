/*
 * Checks the widgets that spend money or diamonds: box panels, station upgrade panels, permanent
 * upgrades and the next-level button. Private builders assemble the small object trees these
 * components expect and add the component last, when its children already exist. A test then sets
 * the static GameController values or the store, runs frames so that the widget refreshes, and
 * clicks through the host or calls the handler. Many results are read from the statics and from
 * the store, because a purchase has to change both.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Purchases;

public sealed class WidgetTests
{
    /// <summary>A box pack holding one box: child 1 of the box is its panel, with the buy button as the panel's child 1.</summary>
    private static Box BoxIn(PurchaseWorld w, BtnType type, int pack)
    {
        // Fills the list up to the wanted index: with an empty list, pack 3 adds packs 0 to 3, and
        // a later call for pack 0 adds none and reuses the first.
        for (int j = w.LS.boxPacks.Count; j <= pack; j++) w.LS.boxPacks.Add(new GameObject("Pack " + j));
        var box = new GameObject("Box");
        box.Transform.SetParent(w.LS.boxPacks[pack].Transform);
        // The order of the SetParent calls fixes the child indexes. Model here and BuyCost below
        // hold index 0 of their parents, so removing either would shift the panel or the buy
        // button.
        new GameObject("Model").Transform.SetParent(box.Transform);
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(box.Transform);
        new GameObject("BuyCost").AddComponent<Text>().Transform.SetParent(panel.Transform);
        new GameObject("Buy").AddComponent<Button>().Transform.SetParent(panel.Transform);
        panel.SetActive(false);
        return box.AddComponent(new Box { type = type });
    }

    [Fact]
    public void A_box_panel_opened_by_a_tap_stays_through_it_and_closes_on_a_tap_outside_after_a_tenth_of_a_second()
    {
        var w = new PurchaseWorld();
        Box box = BoxIn(w, BtnType.fisher, 0);
        w.Host.Frame();
        // The pointer is pressed and not yet released when the panel opens, so the next frame sees
        // the very press that opened it and must not take it for a tap outside.
        w.Host.PressPointer(Vector2.Zero);
        box.OnBoxClick();
        w.Host.Frame();
        Assert.True(box.canvas!.ActiveSelf);
        w.Host.ReleasePointer(Vector2.Zero);
        // Three frames are still within the tenth of a second, so the click after them is ignored;
        // the ten frames run later take the panel past it.
        w.Host.RunFrames(3);
        w.Host.Click(Vector2.Zero);
        Assert.True(box.canvas.ActiveSelf);
        w.Host.RunFrames(10);
        // By now the delay has passed, so only the hover keeps the panel open at this click.
        // NotHovering lifts it, and the same click then closes the panel.
        box.OnHover();
        w.Host.Click(Vector2.Zero);
        Assert.True(box.canvas.ActiveSelf);
        box.NotHovering();
        w.Host.Click(Vector2.Zero);
        Assert.False(box.canvas.ActiveSelf);
        Assert.Equal("50$", box.buyCost!.text);
    }

    [Fact]
    public void A_chef_box_past_the_levels_stations_does_nothing_and_one_within_adds_the_cook()
    {
        var w = new PurchaseWorld();
        // Leaves one station and no money. Pack 3 therefore has no station to match, while pack 0
        // has one, and its cook is added although the player has nothing to pay with.
        w.FirstStation(0f);
        Box stray = BoxIn(w, BtnType.chef, 3);
        Box mine = BoxIn(w, BtnType.chef, 0);
        w.Host.Frame();
        stray.OnBtnClick();
        mine.OnBtnClick();
        w.Host.Frame();
        Assert.False(stray.IsDestroyed);
        Assert.True(mine.IsDestroyed);
        Assert.True(w.LS.rodsList[0].Transform.Find("Cook")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_fisher_box_buys_the_station_of_its_pack_once_and_hides_the_pack()
    {
        var w = new PurchaseWorld(200f);
        Box box = BoxIn(w, BtnType.fisher, 0);
        w.Host.Frame();
        box.OnBtnClick();
        // No frame runs between the two clicks, so the box itself must refuse the second: 200 less
        // 50 leaves 150, where buying twice would leave 100.
        box.OnBtnClick();
        Assert.Equal((150f, 1), (GameController.Money, w.Store.GetInt("FisherCount")));
        Assert.False(w.LS.boxPacks[0].ActiveSelf);
    }

    /// <summary>
    /// Builds a panel whose body holds level text, button and cost text as children 0, 1 and 2, in
    /// that order. With isOn true at the start, a click leaves the panel open until NotHovering is
    /// called.
    /// </summary>
    private static Upgrade PanelOf(FisherParent station, BtnType kind)
    {
        var panel = new GameObject("Panel");
        var body = new GameObject("Body");
        body.Transform.SetParent(panel.Transform);
        new GameObject("LevelTxt").AddComponent<Text>().Transform.SetParent(body.Transform);
        new GameObject("Button").AddComponent<Button>().Transform.SetParent(body.Transform);
        new GameObject("CostTxt").AddComponent<Text>().Transform.SetParent(body.Transform);
        return panel.AddComponent(new Upgrade { btnType = kind, parent = station, isOn = true });
    }

    /// <summary>
    /// A fisher's stored level is shown as it is and tops out at 20. A cook's is shown one higher,
    /// so stored 29 reads "Level 30" and is the top. The row one below each top shows that the
    /// limit is exact.
    /// </summary>
    [Theory]
    [InlineData(BtnType.fisher, 20, false, "Level 20")]
    [InlineData(BtnType.fisher, 19, true, "Level 19")]
    [InlineData(BtnType.chef, 29, false, "Level 30")]
    [InlineData(BtnType.chef, 28, true, "Level 29")]
    public void An_upgrade_panel_at_its_top_level_keeps_its_button_off_however_rich_the_player(BtnType kind, int lvl, bool enabled, string shown)
    {
        var w = new PurchaseWorld();
        FisherParent station = w.FirstStation(1e9f);
        Upgrade panel = PanelOf(station, kind);
        // Written only after the station exists, since buying it sets up its own state. The huge
        // sum of money leaves the level as the only thing that can turn the button off.
        w.Store.SetInt(kind == BtnType.fisher ? "FisherLvl0" : "CookLvl0", lvl);
        w.Host.RunFrames(2);
        Assert.Equal(enabled, panel.upgradeBtn!.interactable);
        Assert.Equal(shown, panel.lvlTxt!.text);
    }

    [Fact]
    public void An_upgrade_panel_closes_on_a_tap_outside_it()
    {
        var w = new PurchaseWorld();
        Upgrade panel = PanelOf(w.FirstStation(0f), BtnType.fisher);
        w.Host.Click(Vector2.Zero);
        Assert.True(panel.go.ActiveSelf);
        panel.NotHovering();
        w.Host.Click(Vector2.Zero);
        Assert.False(panel.go.ActiveSelf);
    }

    private static PermaUpgrades Perma()
    {
        var perma = new GameObject("Perma").AddComponent(new PermaUpgrades
        {
            popup = new GameObject("Popup"),
            profitBtn = new GameObject("Profit").AddComponent<Button>(),
            spdBtn = new GameObject("Speed").AddComponent<Button>(),
            profitBlock = new GameObject("ProfitBlock"),
            spdBlock = new GameObject("SpeedBlock"),
        });
        return perma;
    }

    /// <summary>
    /// Ten diamonds are just enough and leave 0, while 9 are refused. A negative count is refused
    /// too and stays as it was. One purchase adds 10 to Profit or 5 to ConSpd.
    /// </summary>
    [Theory]
    [InlineData(9, "profit", false, 9, 0, 0)]
    [InlineData(10, "profit", true, 0, 10, 0)]
    [InlineData(10, "speed", true, 0, 0, 5)]
    [InlineData(-10, "speed", false, -10, 0, 0)]
    public void Permanent_upgrades_take_ten_diamonds_and_are_covered_while_the_player_has_fewer(int diamonds, string which, bool open, int left, int profit, int conSpd)
    {
        var w = new PurchaseWorld();
        // Set in the static only, not in the store, so that the Diamond key appears there only if
        // a purchase writes it.
        GameController.Diamond = diamonds;
        PermaUpgrades perma = Perma();
        w.Host.Frame();
        Assert.Equal((open, open, !open, !open), (perma.profitBtn!.interactable, perma.spdBtn!.interactable, perma.profitBlock!.ActiveSelf, perma.spdBlock!.ActiveSelf));
        // The handler is called even when its button is off, so it has to check the diamonds
        // itself.
        if (which == "profit") perma.OnProfitUpgradeClick();
        else perma.OnConvUpgradeClick();
        Assert.Equal((left, profit, conSpd), (GameController.Diamond, w.Store.GetInt("Profit"), w.Store.GetInt("ConSpd")));
        Assert.Equal(open, w.Store.HasKey("Diamond"));
        if (open) Assert.Equal(left, w.Store.GetInt("Diamond"));
    }

    /// <summary>
    /// The face takes child index 0 and the hidden popup index 1, so the order of the two SetParent
    /// calls matters.
    /// </summary>
    private static NextLvlBtn NextLevel()
    {
        var next = new GameObject("NextLevel");
        new GameObject("Face").Transform.SetParent(next.Transform);
        var popup = new GameObject("Popup");
        popup.Transform.SetParent(next.Transform);
        popup.SetActive(false);
        return next.AddComponent(new NextLvlBtn { nextBtn = new GameObject("Next").AddComponent<Button>(), btnBlock = new GameObject("Block"), requireTxt = new GameObject("Require").AddComponent<Text>() });
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-0.5f, false)]
    public void The_next_level_button_opens_at_exactly_the_required_money(float above, bool open)
    {
        var w = new PurchaseWorld();
        // Money equal to the target opens the button and half a dollar less keeps it closed. The
        // label shows the target in both rows, not what the player has.
        GameController.Money = w.LS.NextLevelTarget(1) + above;
        NextLvlBtn next = NextLevel();
        w.Host.Frame();
        Assert.Equal((open, !open), (next.nextBtn!.interactable, next.btnBlock!.ActiveSelf));
        Assert.Equal(LevelSpawner.AbbrevationUtility.AbbreviateNumber(w.LS.NextLevelTarget(1)), next.requireTxt!.text);
    }

    [Fact]
    public void Moving_on_from_level_three_clears_the_levels_keys_keeps_the_rest_and_reloads_main()
    {
        var w = new PurchaseWorld(level: 3);
        var reloads = 0;
        // The registered scene only counts its loads, so the statics checked afterwards are those
        // the click left, not values a fresh scene has read.
        w.World.Scenes.Register("Main", _ => reloads++);
        w.Store.SetInt("Level", 3);
        w.Store.SetInt("FisherCount", 7);
        for (int i = 0; i < StoredRanges.SlotCount; i++)
        {
            w.Store.SetInt(GameController.FisherLvlKey(i), 5);
            w.Store.SetInt(GameController.CookLvlKey(i), 6);
            w.Store.SetFloat(GameController.FisherPriceKey(i), 70f);
            w.Store.SetFloat(GameController.CookPriceKey(i), 80f);
        }
        w.Store.SetInt("BoughtLands", 2);
        // These belong to the player and not to the level, so moving on must leave them alone,
        // unlike the station keys and BoughtLands above.
        foreach ((string key, int value) in new[] { ("BoatLvl", 4), ("AvailableChairs", 6), ("Profit", 20), ("ConSpd", 5) }) w.Store.SetInt(key, value);
        w.Store.SetFloat("BoatPrice", 500000f);
        GameController.Diamond = 3;
        float money = w.LS.NextLevelTarget(3);
        GameController.Money = money;
        w.Store.SetFloat("Money", money);
        NextLvlBtn next = NextLevel();
        w.Host.Frame();
        next.OnNextLevelClick();
        // A second click before any frame has run must do nothing: diamonds go from 3 to 13 and
        // the level from 3 to 4 once, with one reload and one log entry.
        next.OnNextLevelClick();
        w.Host.Frame();
        Assert.Equal((4, 13, 1), (w.Store.GetInt("Level"), w.Store.GetInt("Diamond"), w.Store.GetInt("BoughtLands")));
        Assert.Equal((4, 13, 1), (GameController.Level, GameController.Diamond, GameController.BoughtLands));
        // A missing key reads as 0, so this and the loop below hold whether a key was deleted or
        // set to zero.
        Assert.Equal(0, w.Store.GetInt("FisherCount"));
        for (int i = 0; i < StoredRanges.SlotCount; i++)
        {
            Assert.Equal((0, 0), (w.Store.GetInt(GameController.FisherLvlKey(i)), w.Store.GetInt(GameController.CookLvlKey(i))));
            Assert.Equal((0f, 0f), (w.Store.GetFloat(GameController.FisherPriceKey(i)), w.Store.GetFloat(GameController.CookPriceKey(i))));
        }
        // The money is only a threshold: the player had exactly the target and still has all of
        // it.
        Assert.Equal((money, 500000f), (w.Store.GetFloat("Money"), w.Store.GetFloat("BoatPrice")));
        Assert.Equal((4, 6, 20, 5), (w.Store.GetInt("BoatLvl"), w.Store.GetInt("AvailableChairs"), w.Store.GetInt("Profit"), w.Store.GetInt("ConSpd")));
        Assert.Equal(1, reloads);
        Assert.Equal(1, w.World.Log.Count("NextLevel"));
    }
}
