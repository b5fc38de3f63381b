/*
 * Starts the main scene from a prepared store, buys a piece of land and checks the stored count,
 * the new restaurant's position and its chairs.
 */
using System.Numerics;
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Content;

public sealed class LandPurchaseTests
{
    [Fact]
    public void Land_bought_in_the_authored_level_builds_a_restaurant_with_chairs_beyond_the_first()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("FisherCount", 2);
        // Level 1 land costs 1000, so 5000 covers the purchase.
        store.SetFloat(Data.Money.Key(), 5000f);
        var world = new World(new WorldOptions { Seed = 7, Preferences = store });
        world.MakeCurrent();
        GameContent.Register(world);
        world.LoadSceneNow(MainScene.Name);
        var host = new HeadlessHost(world);
        host.RunFrames(2);
        // Taken before the purchase, so the new restaurant is measured from where the first one
        // stood.
        Vector3 first = A.LS.restaurants[0].Transform.Position;

        A.GC.BuyLand(GroundSlot.Instance);
        host.RunFrames(2);

        // A store without this key counts as one land, so one purchase makes it 2.
        Assert.Equal(2, store.GetInt(Data.BoughtLands.Key(), 0));
        Assert.Equal(2, A.LS.restaurants.Count);
        Assert.Equal(first + new Vector3(0f, 0f, 8.5f), A.LS.restaurants[1].Transform.Position);
        Assert.NotEmpty(A.LS.restaurants[1].GetComponentsInChildren<Chair>());
    }
}
