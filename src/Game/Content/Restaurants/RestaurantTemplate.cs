using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// "Restaurants/Restaurant": a row of four chair slots along z, the customers' stools 2.2 to the right (+x) of each
/// chair, facing the belt that runs 0.8 further right. Child 1's child 0 holds the chairs manager; each slot is the
/// chair (stool, backrest, bill anchor) and its purchase widget (price, then the buy button as child 2).
/// </summary>
internal static class RestaurantTemplate
{
    public const string Path = "Restaurants/Restaurant";

    /// <summary>Where the chairs stand along z from the restaurant's origin, in slot order.</summary>
    public static readonly IReadOnlyList<float> ChairZ = [-5.5f, -4f, -2.5f, -1f];

    /// <summary>From a chair to its customer's seat, as the customers sit.</summary>
    public const float SeatX = 2.2f;

    public static GameObject Build()
    {
        var chairs = new Node("Chairs");
        var manager = chairs.GameObject.AddComponent<ChairsManager>();
        for (int i = 0; i < ChairZ.Count; i++) chairs.Children.Add(Slot(i, ChairZ[i]));
        return new Node("Restaurant")
        {
            Children =
            {
                new Solid(PrimitiveType.Cube, "Floor") { Position = new(1.2f, 0.02f, -3.25f), Scale = new(3.6f, 0.04f, 6.6f), Color = Palette.Wood },
                new Node("Dining") { Children = { chairs } },
                new Solid(PrimitiveType.Cube, "Wall") { Position = new(-0.75f, 0.9f, -3.25f), Scale = new(0.25f, 1.8f, 6.6f), Color = Palette.Rice },
                new Solid(PrimitiveType.Cube, "Awning") { Position = new(-0.45f, 1.85f, -3.25f), Scale = new(0.9f, 0.12f, 6.8f), Color = Palette.Tuna },
            },
        }.With(new Restaurant { chairsManager = manager });
    }

    private static Node Slot(int i, float z)
    {
        var chair = new Solid(PrimitiveType.Cube, "Chair")
        {
            Color = Palette.Foam.WithAlpha(0.5f), RenderMode = RenderMode.Fade,
            Children =
            {
                new Solid(PrimitiveType.Cylinder, "Stool") { Position = new(SeatX, 0.26f, 0f), Scale = new(0.5f, 0.26f, 0.5f), Color = Palette.Tuna },
                new Solid(PrimitiveType.Cube, "Backrest") { Position = new(SeatX - 0.32f, 0.8f, 0f), Scale = new(0.08f, 0.55f, 0.55f), Color = Palette.Wood },
                new Node("Dollars") { Position = new(SeatX + 1f, 0.4f, -0.4f) },
            },
        };
        // A flat pad marks where an unbought chair would stand; its own scale stays 1 for the chair's children.
        var pad = new Mesh();
        Msh.Box(pad, new Vector3(0.6f, 0.04f, 0.6f));
        chair.GameObject.GetComponent<MeshRenderer>()!.Mesh = pad;
        return new Node("Slot " + i)
        {
            Position = new(0f, 0f, z),
            Children = { chair.With(new Chair()), PurchaseWidget() },
        };
    }

    private static WorldCanvas PurchaseWidget()
    {
        var button = new UiPanel("BuyBtn")
        {
            Anchor = Anchors.BottomLeft, Span = (new(0.1f, 0.08f), new(0.9f, 0.45f)), Color = Color.White, RaycastTarget = true,
            Children = { new UiText("Label", "Buy") { Span = UiNode.Whole, FontSize = 26, Color = Palette.Panel.WithAlpha(1f) } },
        };
        button.With(out Button click).With(new UIButton { type = UIButtonType.BuyChair });
        click.targetGraphic = button.Image;
        var pulse = button.GameObject.AddComponent<Animator>();
        pulse.Controller = Pulsing;
        return new WorldCanvas("Purchase", new Vector2(120f, 90f))
        {
            Position = new(SeatX, 1.2f, 0f), FaceCamera = true,
            Children =
            {
                new UiPanel("Back") { Span = UiNode.Whole, Color = Palette.Panel },
                new UiText("PriceTxt", string.Empty) { Span = (new(0f, 0.5f), Vector2.One), FontSize = 30, Color = Palette.Gold },
                button,
            },
        };
    }

    private static readonly AnimatorController Pulsing = BuildPulsing();

    private static AnimatorController BuildPulsing()
    {
        var controller = new AnimatorController("BuyChair");
        controller.AddState("Pulse", 0.8f, loop: true, StateMotions.Pulse(0.08f));
        return controller;
    }
}
