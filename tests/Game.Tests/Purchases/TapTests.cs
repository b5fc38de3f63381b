/*
 * Checks how a tap finds its target and what a button's click then does. The first test works
 * through the headless host: a pointer position becomes a ray from the camera, the ray meets a
 * collider, and the component above that collider reacts. The other two call click handlers
 * directly and look at the store or at which panels are shown. Each test constructs a
 * PurchaseWorld before creating objects, because that makes its world current and sets the static
 * money and level.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Purchases;

public sealed class TapTests
{
    /// <summary>A camera at the origin looking along +z, and a cube on <paramref name="layer"/> at z <paramref name="z"/>.</summary>
    private static GameObject Cube(string name, float z, int layer, string tag = GameObject.Untagged)
    {
        var cube = new GameObject(name) { Layer = layer, Tag = tag };
        cube.Transform.Position = new Vector3(0f, 0f, z);
        cube.AddComponent<BoxCollider>();
        return cube;
    }

    [Fact]
    public void A_tap_reaches_a_box_behind_scenery_on_the_default_layer_and_a_bill_pile_tells_its_chair()
    {
        var w = new PurchaseWorld();
        var cam = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        // The wall at z 3 stands between the camera at the origin and the hit cube at z 6. A ray
        // that counted the default layer would stop here, and onBox would stay false.
        Cube("Wall", 3f, Layers.Default);
        var box = new GameObject("Box").AddComponent<Box>();
        var panel = new GameObject("Panel");
        // The model is parented before the panel so that it takes child index 0 and the panel
        // index 1, the place a box's panel has.
        new GameObject("Model").Transform.SetParent(box.Transform);
        panel.Transform.SetParent(box.Transform);
        panel.SetActive(false);
        var holder = new GameObject("Holder");
        holder.Transform.SetParent(box.Transform);
        // The collider sits two levels below the box (Box, Holder, Hit), as the bill does below
        // its chair, so the tap has to be traced up to the grandparent.
        Cube("Hit", 6f, TapTargets.Layer, TapTargets.BoxTag).Transform.SetParent(holder.Transform);
        Vector2 centre = new(w.World.ScreenWidth / 2f, w.World.ScreenHeight / 2f);
        w.Host.MovePointer(centre);
        // This frame has the pointer over the cube but no press: hovering sets the flag and must
        // leave the panel closed.
        w.Host.Frame();
        Assert.True(box.onBox);
        Assert.False(panel.ActiveSelf);
        w.Host.Click(centre);
        Assert.True(panel.ActiveSelf);

        // The first hit cube lies at the same point as the bill added below, so it is hidden to
        // leave the bill alone on the ray.
        box.go.SetActive(false);
        var chair = new GameObject("Chair").AddComponent<Chair>();
        // Only the flag the tap sets is looked at here, not the chair's own flight of the bills.
        chair.Enabled = false;
        var pile = new GameObject("Pile");
        pile.Transform.SetParent(chair.Transform);
        Cube("Bill", 6f, TapTargets.Layer, TapTargets.DollarTag).Transform.SetParent(pile.Transform);
        // The pointer still rests at the centre, so this frame shows that hovering over a bill
        // does not start the collection.
        w.Host.Frame();
        Assert.False(chair.isCollectDollar);
        w.Host.Click(centre);
        Assert.True(chair.isCollectDollar);
    }

    private static (UIButton Button, Button Widget) BuyButton(PurchaseWorld w)
    {
        // Builds Slot, Panel, Buy from the inside out, which puts the button two levels below the
        // slot it buys.
        var face = new GameObject("Buy");
        face.Transform.SetParent(new GameObject("Panel").Transform);
        face.Transform.Parent!.SetParent(w.Slot(1).Transform);
        Button widget = face.AddComponent<Button>();
        UIButton button = face.AddComponent(new UIButton { type = UIButtonType.BuyFisher });
        return (button, widget);
    }

    [Theory]
    [InlineData("shown", 1)]
    [InlineData("hidden", 0)]
    [InlineData("disabled", 0)]
    [InlineData("destroyed", 0)]
    public void A_button_that_is_hidden_disabled_or_destroyed_buys_nothing_and_two_clicks_in_a_frame_buy_once(string state, int bought)
    {
        var w = new PurchaseWorld(1e6f);
        (UIButton button, Button widget) = BuyButton(w);
        w.Host.Frame();
        switch (state)
        {
            case "hidden": button.go.SetActive(false); break;
            case "disabled": widget.interactable = false; break;
            case "destroyed": GameObject.Destroy(button.go); w.Host.Frame(); break;
        }
        // One click comes through the widget's event and one straight to the button, with no frame
        // between. Station 0 costs 50 and the player has a million, so money is not what stops the
        // second purchase.
        widget.onClick.Invoke();
        button.Click();
        Assert.Equal(bought, w.Store.GetInt("FisherCount"));
    }

    [Theory]
    [InlineData(UIButtonType.OpenFisher, "CanvasFisherUpgrade", true)]
    [InlineData(UIButtonType.OpenChef, "CanvasChefUpgrade", true)]
    [InlineData(UIButtonType.OpenFisher, "Elsewhere", false)]
    public void An_open_button_shows_only_its_sibling_panel_of_that_name(UIButtonType type, string sibling, bool shown)
    {
        _ = new PurchaseWorld();
        var info = new GameObject("Info");
        var panel = new GameObject(sibling);
        // The second panel bears the name that belongs to the opposite button type. In the third
        // row neither sibling has the name OpenFisher looks for, so both stay hidden.
        var other = new GameObject(type == UIButtonType.OpenFisher ? "CanvasChefUpgrade" : "CanvasFisherUpgrade");
        panel.Transform.SetParent(info.Transform);
        other.Transform.SetParent(info.Transform);
        panel.SetActive(false);
        other.SetActive(false);
        var face = new GameObject("Open");
        face.Transform.SetParent(info.Transform);
        face.AddComponent<Button>();
        face.AddComponent(new UIButton { type = type }).Click();
        Assert.Equal((shown, false), (panel.ActiveSelf, other.ActiveSelf));
    }
}
