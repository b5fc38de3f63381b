/*
 * Tests moored boats: the labels and upgrade button, sailing to the mooring, and leaving after a
 * sale. Holder builds a BoatSpawner with one boat per mooring and puts each boat straight on its
 * place, so a test starts without an approach. Level, money and price are set before the first
 * step, from which the boat fills in its labels.
 */
using System.Globalization;
using System.Numerics;
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Production;

public sealed class BoatTests
{
    private readonly ChainRig rig = new();

    [Theory]
    [InlineData(0, 50f, 50f, "30", 0.5f, true)]
    [InlineData(0, 49f, 50f, "30", 0.5f, false)]
    [InlineData(8, 1e9f, 50f, "126", 1.3f, false)]
    public void Labels_storage_and_button_follow_the_boat_level_and_the_money(int level, float money, float price, string capacity, float storageX, bool interactive)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        rig.World.Preferences.SetInt(Boat.LevelKey, level);
        GameController.Money = money;
        GameController.BoatPrice = price;
        Boat boat = Holder(new Vector3(0f, 0f, 0f)).boats[0].GetComponent<Boat>()!;

        rig.Steps(1);

        Transform panel = boat.priceTxt!.Transform.Parent!;
        Assert.Equal(capacity, boat.capacityTxt!.text);
        Assert.Equal("50", boat.priceTxt.text);
        Assert.Equal(storageX, boat.storageGo!.Transform.LocalScale.X, 4);
        Assert.Equal(interactive, panel.GetComponent<Button>()!.interactable);
        bool top = level >= 8;
        Assert.Equal(
            (!top, !top, !interactive, top),
            (boat.priceTxt.GameObject.ActiveSelf, panel.GetChild(1).GameObject.ActiveSelf, panel.GetChild(2).GameObject.ActiveSelf, panel.GetChild(3).GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(0.05f, 30, 0.05f)]
    [InlineData(5f, 30, 0f)]
    public void A_boat_sails_to_its_mooring_at_ten_units_a_second(float away, int frames, float left)
    {
        Boat boat = Holder(Vector3.Zero).boats[0].GetComponent<Boat>()!;
        boat.Transform.Position = new Vector3(away, 0f, 0f);

        rig.Steps(frames);

        Assert.Equal(left, boat.Transform.Position.X, 4);
    }

    [Fact]
    public void Selling_twice_sells_two_boats_and_a_leaving_boat_ignores_a_second_sale()
    {
        BoatSpawner holder = Holder(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 10f));
        Boat first = holder.boats[0].GetComponent<Boat>()!, second = holder.boats[1].GetComponent<Boat>()!;
        rig.Steps(100);

        first.SellCatch();
        rig.Steps(60);
        // The first boat has been leaving for 1.2 s. If this call restarted its 2 s, it would
        // still be there after the next 60 steps.
        first.SellCatch();
        second.SellCatch();
        rig.Steps(60);

        Assert.True(first.IsDestroyed, "the first boat outlived its 2 s");
        Assert.False(second.IsDestroyed);
        Assert.True(second.IsLeaving);
        Assert.True(second.Transform.Position.X > 5f, $"the second boat is still at {second.Transform.Position}");
        // The effect must hang under the level spawner and not under the boat, or it would go when
        // the boat is destroyed.
        Assert.Equal(rig.Spawner.Transform, first.getPs!.Transform.Parent);
        rig.Steps(50);
        Assert.True(second.IsDestroyed);
    }

    private static BoatSpawner Holder(params Vector3[] moorings)
    {
        BoatSpawner holder = new BoatHolderNode("Boats", moorings).GameObject.GetComponent<BoatSpawner>()!;
        // Boats and moorings share their order, so boats[i] belongs to moorings[i].
        for (int i = 0; i < holder.boats.Count; i++) holder.boats[i].Transform.Position = moorings[i];
        return holder;
    }
}
