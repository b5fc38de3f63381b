/*
 * Checks what a chair costs and what buying it changes. BuyThisChair takes its price from the
 * static GameController.Money and records the money, the number of chairs and the finished
 * tutorial in the store.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Restaurant;

public sealed class ChairPurchaseTests
{
    [Fact]
    public void Each_chair_costs_its_slot_s_price()
    {
        var rig = new DiningRig(restaurantDeploys: false);
        for (int i = 0; i < rig.Chairs.Count; i++)
        {
            Assert.Equal(i, rig.Chairs[i].slotIdx);
            Assert.Equal(DiningRig.LS.ChairPrice(i), rig.Chairs[i].chairPrice);
        }
    }

    [Fact]
    public void A_chair_short_of_money_is_not_bought_and_nothing_is_stored()
    {
        var rig = new DiningRig(restaurantDeploys: false);
        Chair chair = rig.Chairs[0];
        chair.isBought = false;
        // One cent short, to show that the full price is needed.
        GameController.Money = chair.chairPrice - 0.01f;
        chair.BuyThisChair();
        Assert.False(chair.isBought);
        Assert.Equal(chair.chairPrice - 0.01f, GameController.Money);
        // Asks for the keys themselves, since reading a missing number gives 0 and would not tell
        // "never written" from "written as 0".
        Assert.False(rig.World.Preferences.HasKey("Money"));
        Assert.False(rig.World.Preferences.HasKey("AvailableChairs"));
    }

    [Fact]
    public void The_chair_tutorial_is_hidden_at_the_first_purchase_only()
    {
        var rig = new DiningRig(restaurantDeploys: false);
        IPreferenceStore store = rig.World.Preferences;
        var tutorial = new GameObject("SlotTutorial");
        DiningRig.LS.slotTutorial = tutorial;
        GameController.Money = 1000f;
        Chair first = rig.Chairs[0], second = rig.Chairs[1];

        first.BuyThisChair();
        Assert.False(tutorial.ActiveSelf);
        Assert.Equal(1, store.GetInt("ChairTutorial"));
        Assert.Equal(1000f - first.chairPrice, store.GetFloat("Money"));
        Assert.Equal(1, store.GetInt("AvailableChairs"));

        // The tutorial is shown again by hand, so a second purchase that hid it would be noticed.
        // The flag stored by the first purchase stays at 1, while the chairs go on counting to 2.
        tutorial.SetActive(true);
        second.BuyThisChair();
        Assert.True(tutorial.ActiveSelf);
        Assert.Equal(1, store.GetInt("ChairTutorial"));
        Assert.Equal(2, store.GetInt("AvailableChairs"));
        Assert.Equal(1000f - first.chairPrice - second.chairPrice, store.GetFloat("Money"));
    }
}
