/*
 * Turns the level's gathered objects into a list of purchases open at this moment. Collect walks
 * the holders in order, skips destroyed or inactive objects, and appends one Offer per purchase to
 * the caller's list. Direct purchases go through Add, which demands a pressable button; station
 * upgrades go through AddPanel and crates are added in place, both carrying a panel and its buy
 * button unchecked. No state is kept between calls.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Autoplay;

/// <summary>Every purchase the level shows now, with the price the game checks when it is made.</summary>
public static class Offers
{
    /// <summary>
    /// Appends without clearing, so the caller empties the list between passes. Stations count in
    /// pairs by integer division: with 2 restaurants, 3 rods give 1 &lt; 2 and are served, 4 rods
    /// give 2 &lt; 2 and are not.
    /// </summary>
    public static void Collect(IReadOnlyList<OfferHolder> holders, List<Offer> into)
    {
        // The next station makes the kind of its pair's restaurant: without that restaurant its sushi only reach
        // the trash, so it raises no income until the land is bought.
        bool stationServed = A.LS.rodsList.Count / 2 < A.LS.restaurants.Count;
        for (int i = 0; i < holders.Count; i++)
        {
            OfferHolder holder = holders[i];
            GameObject obj = holder.Object;
            if (obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
            if (stationServed && holder.Slot is { } slot) Add(into, slot.price, slot.buyBtn);
            // Land ignores stationServed: buying it is what makes the next station worthwhile, so
            // holding it back would block both.
            if (holder.Land is { } land) Add(into, land.price, land.buyBtn);
            // A chef box is offered even when the next station is not served; other kinds wait for
            // it.
            if (holder.Box is { } box && (stationServed || box.type == BtnType.chef))
                into.Add(new Offer(box.price, Crate(box), box.canvas, box.buyBtn));
            if (holder.Station is { } station) AddStation(into, station);
            if (holder.Button is { } button) AddButton(into, button);
        }
    }

    private static void AddStation(List<Offer> into, FisherParent station)
    {
        // Fisher and cook are judged separately, so one station can add two offers, or none at top
        // levels.
        if (station.fisherLvl < StoredRanges.MaxFisherLvl)
            AddPanel(into, station.fisherPrice, station, UIButtonType.OpenFisher, station.fisherUpgradeCanvas);
        if (station.cookLvl < StoredRanges.MaxCookLvl && station.cook is { } cook && cook.ActiveInHierarchy)
            AddPanel(into, station.cookPrice, station, UIButtonType.OpenChef, station.cookUpgradeCanvas);
    }

    private static void AddPanel(List<Offer> into, float price, FisherParent station, UIButtonType opens, GameObject? panel)
    {
        if (panel is null || station.canvas is null) return;
        // Opener is null when the canvas holds no button of that type, and Buy is null when the
        // panel has no Upgrade; the offer is added all the same.
        into.Add(new Offer(price, ButtonOf(station.canvas.Transform, opens), panel, panel.GetComponent<Upgrade>()?.upgradeBtn));
    }

    private static void AddButton(List<Offer> into, UIButton button)
    {
        switch (button.type)
        {
            // The null-conditional chain makes a missing parent, child or Chair a plain non-match,
            // as is a chair already bought.
            case UIButtonType.BuyChair when button.GameObject.Parent(1)?.GameObject.Child(0)?.GameObject.GetComponent<Chair>() is { isBought: false } chair:
                Add(into, chair.chairPrice, button.GameObject.GetComponent<Button>());
                break;
        }
    }

    private static void Add(List<Offer> into, float price, Button? button)
    {
        if (button is not null && button.IsInteractable()) into.Add(new Offer(price, button.GameObject));
    }

    /// <summary>The box's tapped crate: the collider tagged for the tap ray two levels below it.</summary>
    private static GameObject? Crate(Box box)
    {
        Transform tf = box.Transform;
        for (int i = 0; i < tf.ChildCount; i++)
        {
            Transform holder = tf.GetChild(i);
            for (int j = 0; j < holder.ChildCount; j++)
            {
                GameObject crate = holder.GetChild(j).GameObject;
                // Both tests matter: the tap ray can only hit an object that has a collider.
                if (crate.CompareTag(TapTargets.BoxTag) && crate.GetComponent<Collider>() is not null) return crate;
            }
        }
        return null;
    }

    /// <summary>
    /// Depth first: a child is tested before its own descendants, the first match wins, and the
    /// root itself is not tested.
    /// </summary>
    private static GameObject? ButtonOf(Transform root, UIButtonType type)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            Transform child = root.GetChild(i);
            if (child.GameObject.GetComponent<UIButton>() is { } button && button.type == type) return child.GameObject;
            if (ButtonOf(child, type) is { } deeper) return deeper;
        }
        return null;
    }
}
