/*
 * Buys the first station in two ways, through its box pack's button or directly through its slot,
 * and expects the same outcome from both: the price is taken once, the first offer disappears and
 * the second goes on sale.
 */
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Content;

public sealed class StationPurchaseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_station_bought_by_its_slot_or_its_pack_leaves_only_the_next_pack_on_sale_at_the_next_price(bool throughPack)
    {
        var world = new World(new WorldOptions { Seed = 7, Preferences = new InMemoryPreferenceStore() });
        world.MakeCurrent();
        GameContent.Register(world);
        world.LoadSceneNow(MainScene.Name);
        var host = new HeadlessHost(world);
        host.RunFrames(2);
        // Set after the level is up, replacing the starting money, so the remainder below is
        // exact.
        GameController.Money = 1000f;

        if (throughPack) A.LS.boxPacks[0].GetComponentInChildren<Box>()!.OnBtnClick();
        else A.GC.BuyFisher(A.LS.slots[0].GetComponent<Slot>());
        host.RunFrames(2);

        // The first slot costs 50, so 950 is left; paying twice would leave 900.
        Assert.Equal(950f, GameController.Money);
        Assert.Equal([false, true], A.LS.boxPacks.Take(2).Select(p => p.ActiveSelf));
        Assert.Equal([false, true], A.LS.slots.Take(2).Select(s => s.ActiveSelf));
        Box next = A.LS.boxPacks[1].GetComponentInChildren<Box>()!;
        // The second price of level 1, following the 50 just paid.
        Assert.Equal(100f, next.price);
    }
}
