/*
 * Builds the customers as pooled templates, one for each entry in Looks. Entries pairs a path with
 * a builder, and Build puts together the figure, its hidden order bubble and the components that
 * move and animate it. The root carries the agent, animator and Costumer behaviour, while the
 * visible body is a child that the animation moves. All looks share one animator controller.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// "Customers/…": a walking figure with an order bubble above its head (one icon per sushi kind, the count beside
/// it). Its root stands at seat height, so a seated customer is at its seat; the body hangs below it to the floor.
/// </summary>
internal static class CostumerTemplate
{
    /// <summary>
    /// Ends in a slash because names are appended directly, as in "Customers/Tourist".
    /// </summary>
    public const string Folder = "Customers/";

    /// <summary>The looks: shirt, trousers, hair, and whether the hair is a tall hat.</summary>
    public static readonly IReadOnlyList<(string Name, Color Shirt, Color Legs, Color Hair, bool Hat)> Looks =
    [
        ("Fisherwoman", new(0.9f, 0.35f, 0.3f), new(0.2f, 0.25f, 0.4f), new(0.35f, 0.2f, 0.1f), false),
        ("Salaryman", new(0.25f, 0.45f, 0.8f), new(0.15f, 0.15f, 0.2f), new(0.1f, 0.1f, 0.1f), false),
        ("Tourist", new(1f, 0.8f, 0.25f), new(0.45f, 0.55f, 0.3f), new(0.95f, 0.95f, 0.9f), true),
    ];

    /// <summary>
    /// The model is lowered by this much, so its own zero is the floor: the head at 1.38 ends up
    /// 0.78 above the root.
    /// </summary>
    private const float SeatHeight = 0.6f;

    public static IReadOnlyList<TemplateEntry> Entries()
    {
        var entries = new List<TemplateEntry>();
        for (int i = 0; i < Looks.Count; i++)
        {
            // The builder runs later, so it must capture a variable of this pass. Reading Looks[i]
            // inside the lambda would see i after the loop, when it is 3 and out of range.
            var look = Looks[i];
            entries.Add(new(Folder + look.Name, () => Build(look.Name, look.Shirt, look.Legs, look.Hair, look.Hat), Pooled: true));
        }
        return entries;
    }

    private static GameObject Build(string name, Color shirt, Color legs, Color hair, bool hat)
    {
        // Assigned inside the initializer below, because the animator needs this child as its
        // motion target.
        Node model;
        var root = new Node(name)
        {
            Children =
            {
                (model = new Node("Model")
                {
                    Position = new(0f, -SeatHeight, 0f),
                    Children =
                    {
                        new Solid(PrimitiveType.Cylinder, "Legs") { Position = new(0f, 0.3f, 0f), Scale = new(0.34f, 0.3f, 0.34f), Color = legs },
                        new Solid(PrimitiveType.Capsule, "Body") { Position = new(0f, 0.85f, 0f), Scale = new(0.5f, 0.32f, 0.4f), Color = shirt },
                        new Solid(PrimitiveType.Sphere, "Head") { Position = new(0f, 1.38f, 0f), Scale = new(0.38f), Color = Palette.Skin },
                        hat
                            ? new Solid(PrimitiveType.Cylinder, "Hat") { Position = new(0f, 1.6f, 0f), Scale = new(0.42f, 0.06f, 0.42f), Color = hair }
                            : new Solid(PrimitiveType.Sphere, "Hair") { Position = new(-0.04f, 1.45f, 0f), Scale = new(0.4f, 0.3f, 0.4f), Color = hair },
                        new Solid(PrimitiveType.Sphere, "Nose") { Position = new(0f, 1.36f, 0.18f), Scale = new(0.08f), Color = Palette.Skin },
                    },
                }),
                OrderBubble(),
            },
        };
        root.GameObject.AddComponent(new NavAgent { Speed = 2.6f, Acceleration = 10f });
        var anim = root.GameObject.AddComponent<Animator>();
        anim.Controller = Walking;
        // The motion plays on the model only, leaving the root to the agent and the bubble, a
        // sibling of the model, steady.
        anim.MotionTarget = model.Transform;
        root.GameObject.AddComponent(new Costumer { curve = Hop, dly = 0f });
        return root;
    }

    // The bubble faces the camera whatever way the customer turns.
    private static WorldCanvas OrderBubble()
    {
        // Holds one icon for each entry of Palette.Kinds, in kind order, so child k stands for
        // kind k. Each icon fills the same 28 by 28 square, so they overlap and only one can
        // usefully show at a time.
        var icons = new UiNode("Sushis") { Anchor = Anchors.Top, At = new(0f, -5f), Size = new(28f, 28f) };
        for (int k = 0; k < Palette.Kinds.Length; k++)
        {
            icons.Children.Add(new UiPanel("Sushi " + k)
            {
                Span = UiNode.Whole, Color = Palette.Rice,
                Children = { new UiPanel("Topping") { Anchor = Anchors.Top, Size = new(28f, 14f), Color = Palette.Kinds[k] } },
            });
        }
        // Chairs stand 1.5 apart: the icon over the count keeps a bubble narrower than that.
        return new WorldCanvas("SushiCanvas", new Vector2(54f, 62f))
        {
            Position = new(0f, 1.25f, 0f), FaceCamera = true, Active = false,
            Children =
            {
                new UiPanel("Back") { Span = UiNode.Whole, Color = Palette.Panel },
                icons,
                new UiText("CountTxt", "0") { Anchor = Anchors.Bottom, At = new(0f, 3f), Size = new(50f, 26f), FontSize = 20 },
            },
        };
    }

    /// <summary>
    /// A property, so the curve is requested anew for each customer built.
    /// </summary>
    private static AnimationCurve Hop => AnimationCurve.EaseInOut(0f, 0.05f, 1f, 0f);

    /// <summary>
    /// Built once when the class is initialised and shared, so a change to this controller reaches
    /// every look.
    /// </summary>
    private static readonly AnimatorController Walking = BuildWalking();

    private static AnimatorController BuildWalking()
    {
        var controller = new AnimatorController("Costumer");
        controller.AddBool("Move");
        // No motion is given here, so a standing customer has none; only Walk bobs.
        AnimatorState idle = controller.AddState("Idle", 1f, loop: true);
        AnimatorState walk = controller.AddState("Walk", 0.6f, loop: true, StateMotions.Bob(0.08f));
        // Move is a bool, not a trigger: the walk lasts as long as it stays true and ends when it
        // turns false.
        idle.To(walk).If("Move");
        walk.To(idle).IfNot("Move");
        return controller;
    }
}
