/*
 * Makes one purchase of each listed kind against a CommitRecorder and checks that it leaves a
 * single commit with exactly the expected keys. The theory data pairs a purchase name with its
 * keys, and the switch builds what that purchase needs before calling the operation. Writes made
 * before store.Clear are forgotten; any made after it count as the purchase's own.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Purchases;

/// <summary>A kill between two writes of one purchase must not give a free station or lose money: each purchase is one commit.</summary>
public sealed class OneCommitTests
{
    /// <summary>
    /// Keys ending in 0 belong to the first station.
    /// </summary>
    public static TheoryData<string, string[]> Purchases => new()
    {
        { "station", ["Money", "FisherCount", "FisherLvl0"] },
        { "fisher level", ["Money", "FisherLvl0", "FisherPrice0"] },
        { "cook level", ["Money", "CookLvl0", "CookPrice0"] },
        { "boat level", ["Money", "BoatLvl", "BoatPrice"] },
        { "land", ["Money", "BoughtLands"] },
        { "chair", ["Money", "AvailableChairs", "ChairTutorial"] },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_stores_its_money_and_what_it_bought_in_one_commit(string purchase, string[] keys)
    {
        var store = new CommitRecorder();
        var w = new PurchaseWorld(1e6f, store: store);
        // Only the level purchases need an existing station. It is made before the Clear below, so
        // its own writes are not counted.
        FisherParent? station = purchase is "fisher level" or "cook level" ? w.FirstStation(1e6f) : null;
        store.Clear();
        switch (purchase)
        {
            case "station":
                w.GC.BuyFisher(w.Slot(1));
                break;
            case "fisher level":
                w.GC.BuyFisherLvl(station);
                break;
            case "cook level":
                w.GC.BuyChefLvl(station);
                break;
            case "boat level":
                w.GC.BoatUpgrade(PurchaseWorld.Boat("Boat", 0f, Vector3.Zero).Transform);
                break;
            case "land":
                // A land purchase places the new restaurant relative to the last one in this list
                // and hides the land's first child, so both must exist.
                w.LS.restaurants.Add(new GameObject("Restaurant 1"));
                var land = new GameObject("Land");
                new GameObject("ForSale").Transform.SetParent(land.Transform);
                GroundSlot ground = land.AddComponent<GroundSlot>();
                ground.price = 1000f;
                ground.restaurantPf = new Template("Restaurant", () => new GameObject("Restaurant 2"));
                w.GC.BuyLand(ground);
                break;
            // Handles "chair", the one name without a case of its own.
            default:
                Chair chair = new GameObject("Chair").AddComponent<Chair>();
                chair.chairPrice = 6.25f;
                chair.BuyThisChair();
                break;
        }

        Assert.Empty(store.Loose);
        // Sorting both sides ignores the order of writes, but a missing, extra or repeated key
        // still fails.
        Assert.Equal(keys.Order(), Assert.Single(store.Commits).Order());
    }
}
