using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// A fishing boat that sails to <c>mooring</c>: the hull, the hold ("Hold", the zone tagged "Boat" that fish fall
/// into), the storage crates stretched with the boat level, and a panel over it with the capacity and the upgrade
/// button, whose children are the price (0), its caption (1), the shade shown while it cannot be bought (2) and
/// the top-level mark (3).
/// </summary>
public sealed class BoatNode : Node
{
    public BoatNode(string name, Vector3 mooring)
        : base(name)
    {
        UiText capacity, price;
        Node storage;
        UiPanel button;
        // It sails in from the open sea to its mooring (a point in the world: the holder stands at the origin).
        Position = mooring + 15f * Vector3.UnitX;
        Children.Add(new Solid(PrimitiveType.Cube, "Hull") { Position = new(0f, 0.25f, 0f), Scale = new(2f, 0.5f, 3.6f), Color = Palette.Hull });
        Children.Add(new Solid(PrimitiveType.Cube, "Keel") { Position = new(0f, 0.05f, 0f), Scale = new(2.05f, 0.12f, 3.65f), Color = Palette.Tuna });
        Children.Add(new Solid(PrimitiveType.Cube, "Cabin") { Position = new(0f, 0.85f, 1.1f), Scale = new(1.2f, 0.7f, 0.9f), Color = Palette.Rice });
        Children.Add(storage = new Node("Storage")
        {
            Position = new(0f, 0.5f, -0.6f),
            Children =
            {
                new Solid(PrimitiveType.Cube, "Crate") { Position = new(0f, 0.2f, 0f), Scale = new(2.6f, 0.4f, 1.4f), Color = Palette.Wood },
                new Solid(PrimitiveType.Cube, "Ice") { Position = new(0f, 0.42f, 0f), Scale = new(2.4f, 0.05f, 1.2f), Color = Palette.Foam },
            },
        });
        var hold = new Node("Hold") { Tag = Boat.HoldTag, Position = new(0f, 0.8f, -0.6f) };
        hold.With(out BoxCollider zone);
        zone.IsTrigger = true;
        zone.Size = new(1.8f, 1f, 1.6f);
        Children.Add(hold);
        // The same text scale as the stations' panels: the boats are nearer the camera, so they need no more.
        Children.Add(new WorldCanvas("Panel", new Vector2(104f, 62f))
        {
            Position = new(0f, 2.4f, 0f), FaceCamera = true,
            Children =
            {
                new UiPanel("Back") { Span = UiNode.Whole, Color = Palette.Panel },
                (capacity = new UiText("Capacity", string.Empty) { TopLeftAt = new(4f, 2f), Size = new(96f, 24f), FontSize = 18, Color = Palette.Text }),
                (button = new UiPanel("Upgrade Button")
                {
                    TopLeftAt = new(4f, 28f), Size = new(96f, 30f), Color = Palette.Wasabi, RaycastTarget = true,
                    Children =
                    {
                        (price = new UiText("Price", string.Empty) { TopLeftAt = new(38f, 0f), Size = new(56f, 30f), FontSize = 20, Align = TextAnchor.MiddleLeft }),
                        new UiText("Caption", "UP") { TopLeftAt = new(4f, 0f), Size = new(34f, 30f), FontSize = 20, Color = Palette.Title },
                        new UiPanel("Shade") { Span = UiNode.Whole, Color = new Color(0.1f, 0.1f, 0.15f, 0.55f), Active = false },
                        new UiText("Max", "MAX") { Span = UiNode.Whole, FontSize = 20, Color = Palette.Gold, Active = false },
                    },
                }),
            },
        });
        button.With(out Button press).With(new UIButton { type = UIButtonType.BuyBoat });
        press.targetGraphic = button.Image;
        var catchBurst = new Node("Catch Burst") { Position = new(0f, 1f, 0f) }.With(out ParticleSystem getPs);
        var upgradeBurst = new Node("Upgrade Burst") { Position = new(0f, 1f, 0f) }.With(out ParticleSystem boatPs);
        Burst(getPs, Palette.Gold);
        Burst(boatPs, Palette.Wasabi);
        Children.Add(catchBurst);
        Children.Add(upgradeBurst);
        With(new Boat
        {
            toPos = mooring, capacityTxt = capacity.Text, priceTxt = price.Text, storageGo = storage, getPs = getPs, boatPs = boatPs,
        });
    }

    private static void Burst(ParticleSystem ps, Color colour)
    {
        ps.PlayOnAwake = false;
        ps.BurstCount = 24;
        ps.StartColor = colour;
        ps.StartSpeed = 4f;
        ps.GravityModifier = 1f;
        ps.StartLifetime = 0.8f;
    }
}
