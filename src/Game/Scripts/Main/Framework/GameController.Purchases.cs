using System.Collections;
using System.Globalization;
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// What the player buys and sells. Each operation checks the price again (the buttons may be stale), and stores the
/// money paid and what it bought in one commit, so a kill at any moment keeps both or neither.
/// </summary>
public sealed partial class GameController
{
    public const string FisherCountKey = "FisherCount";

    /// <summary>How long the collect button rests after a sale, so one tap sells one boat.</summary>
    public const float CollectRest = 1f;

    /// <summary>How far beyond the last restaurant a new one stands, along +z.</summary>
    private const float RestaurantSpacing = 8.5f;

    public static string FisherLvlKey(int i) => "FisherLvl" + i.ToString(CultureInfo.InvariantCulture);

    public static string FisherPriceKey(int i) => "FisherPrice" + i.ToString(CultureInfo.InvariantCulture);

    public static string CookLvlKey(int i) => "CookLvl" + i.ToString(CultureInfo.InvariantCulture);

    public static string CookPriceKey(int i) => "CookPrice" + i.ToString(CultureInfo.InvariantCulture);

    private static IPreferenceStore Store => World.Current.Preferences;

    /// <summary>Buys the next station through <paramref name="slot"/>: it starts at fisher level 1 and the slot after it goes on sale.</summary>
    public void BuyFisher(Slot? slot)
    {
        if (!EngineObject.IsAlive(slot) || !Amounts.CanPay(slot!.price, Money)) return;
        IPreferenceStore store = Store;
        int n = store.GetInt(FisherCountKey, 0) + 1;
        // Every station slot is taken: there is nowhere to build another.
        if (n > StoredRanges.SlotCount) return;
        float money = Money - MathF.Truncate(slot.price);
        ExtensionData.Commit(() =>
        {
            store.SetInt(FisherCountKey, n);
            Data.Money.Set(money);
            store.SetInt(FisherLvlKey(n - 1), 1);
        });
        Money = money;
        Bought($"station {n}", MathF.Truncate(slot.price));
        LevelSpawner ls = A.LS;
        ls.InstantiateRods(n - 1, n, true);
        // The bought slot has done its work, and so has the box pack over the new station, whichever of the two was
        // tapped: a pack left standing would sell the next station at this slot's lower price.
        slot.go.Hide();
        if (n - 1 < ls.boxPacks.Count) ls.boxPacks[n - 1].Hide();
        if (n < ls.slots.Count) ls.slots[n].Show();
        ls.starPs?.Instantiate(slot.tf.Position, Quaternion.Identity, tf);
    }

    /// <summary>Raises a station's fisher level, up to the top level.</summary>
    public void BuyFisherLvl(FisherParent? parent)
    {
        if (!TryStation(parent, out int i)) return;
        if (BuyStationLevel(parent!.fisherLvl, parent.fisherPrice, StoredRanges.MaxFisherLvl, FisherLvlKey(i), FisherPriceKey(i), A.LS.FisherPrice(StoredRanges.Level(Level), i, parent.fisherLvl + 1)))
        {
            Bought($"fisher level {parent.fisherLvl + 1} of station {i + 1}", MathF.Floor(parent.fisherPrice));
            (parent.fisherLvl, parent.fisherPrice) = (parent.fisherLvl + 1, Store.GetFloat(FisherPriceKey(i)));
            parent.lvlUpPs?.Play();
        }
    }

    /// <summary>Raises a station's cook level, up to the top level.</summary>
    public void BuyChefLvl(FisherParent? parent)
    {
        if (!TryStation(parent, out int i)) return;
        if (BuyStationLevel(parent!.cookLvl, parent.cookPrice, StoredRanges.MaxCookLvl, CookLvlKey(i), CookPriceKey(i), A.LS.CookPrice(StoredRanges.Level(Level), i, parent.cookLvl + 1)))
        {
            Bought($"cook level {parent.cookLvl + 1} of station {i + 1}", MathF.Floor(parent.cookPrice));
            (parent.cookLvl, parent.cookPrice) = (parent.cookLvl + 1, Store.GetFloat(CookPriceKey(i)));
            parent.lvlUpCookPs?.Play();
        }
    }

    /// <summary>Pays floor(<paramref name="price"/>) for level <paramref name="lvl"/> + 1 and stores it with <paramref name="next"/>, the price after it.</summary>
    private static bool BuyStationLevel(int lvl, float price, int top, string lvlKey, string priceKey, float next)
    {
        if (lvl >= top || !Amounts.CanPay(price, Money) || !Amounts.IsStorable(next)) return false;
        float money = Money - MathF.Floor(price);
        IPreferenceStore store = Store;
        ExtensionData.Commit(() =>
        {
            store.SetInt(lvlKey, lvl + 1);
            Data.Money.Set(money);
            store.SetFloat(priceKey, next);
        });
        Money = money;
        return true;
    }

    /// <summary>Raises the boat level (shared by every boat) for <see cref="BoatPrice"/>; the next costs ten times as much.</summary>
    public void BoatUpgrade(Transform? boat)
    {
        Boat? b = EngineObject.IsAlive(boat) ? boat!.GameObject.GetComponent<Boat>() : null;
        if (b is null || b.boatLvl >= StoredRanges.MaxBoatLvl || !Amounts.CanPay(BoatPrice, Money)) return;
        int lvl = b.boatLvl + 1;
        float money = Money - BoatPrice;
        float price = BoatPrice * 10f;
        if (!Amounts.IsStorable(price)) return;
        ExtensionData.Commit(() =>
        {
            Store.SetInt(Boat.LevelKey, lvl);
            Data.Money.Set(money);
            Data.BoatPrice.Set(price);
        });
        b.boatLvl = lvl;
        Money = money;
        Bought($"boat level {lvl}", BoatPrice);
        BoatPrice = price;
        b.boatPs?.Play();
    }

    /// <summary>Sells the catch of the first waiting boat and rests <paramref name="btn"/>; with no boat waiting it does nothing.</summary>
    public IEnumerator CollectMoney(Button? btn)
    {
        List<GameObject> boats = BoatSpawner.Instance.boats;
        Boat? boat = boats.Count > 0 && EngineObject.IsAlive(boats[0]) ? boats[0].GetComponent<Boat>() : null;
        if (boat is null) yield break;
        float money = Money + boat.fishesWorth;
        if (!Amounts.IsStorable(money)) yield break;
        boat.SellCatch();
        boats.RemoveAt(0);
        if (btn is not null) btn.interactable = false;
        Data.Money.Set(money);
        Money = money;
        yield return new WaitForSeconds(CollectRest);
        if (EngineObject.IsAlive(btn)) btn!.interactable = true;
    }

    /// <summary>Buys the land of <paramref name="ground"/> and builds a restaurant on it, beyond the last one.</summary>
    public void BuyLand(GroundSlot? ground)
    {
        if (!EngineObject.IsAlive(ground) || !Amounts.CanPay(ground!.price, Money)) return;
        if (BoughtLands >= StoredRanges.BoughtLands(int.MaxValue)) return;
        float money = Money - ground.price;
        int lands = BoughtLands + 1;
        ExtensionData.Commit(() =>
        {
            Data.Money.Set(money);
            Data.BoughtLands.Set(lands);
        });
        Money = money;
        BoughtLands = lands;
        Bought($"land {lands}", ground.price);
        if (ground.tf.ChildCount > 0) ground.tf.GetChild(0).GameObject.Hide();
        LevelSpawner ls = A.LS;
        if (ground.restaurantPf is null) return;
        Vector3 last = ls.restaurants.Count > 0 ? ls.restaurants[^1].Transform.Position : Vector3.Zero;
        ground.restaurantPf.Instantiate(last + new Vector3(0f, 0f, RestaurantSpacing), ls.tf);
    }

    /// <summary>The button of the fisher kind has no purchase behind it.</summary>
    public void FisherBtn()
    {
    }

    /// <summary>The button of the courier kind has no purchase behind it.</summary>
    public void CourierBtn()
    {
    }

    /// <summary>A cook comes with the chef box, not through a purchase here.</summary>
    public void BuyChef(Slot slot)
    {
    }

    /// <summary>
    /// One line per purchase, written once it is stored: whatever a log shows as bought is in the store, which is
    /// what the kill trials check.
    /// </summary>
    public static void Bought(string what, float paid) =>
        World.Current.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Bought {what} for {paid}"));

    /// <summary>A live station of the level and its index in the level's list.</summary>
    private static bool TryStation(FisherParent? parent, out int i)
    {
        i = EngineObject.IsAlive(parent) ? A.LS.rodsList.IndexOf(parent!.go) : -1;
        return i >= 0;
    }
}
