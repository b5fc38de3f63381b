/*
 * Builds the harbour surroundings as one EnvironmentDecor, which stays inactive until its level
 * shows it. Build places the water, pier and lighthouse at fixed spots, then has AlongTheBack call
 * back for crates or bollards by index. The helpers return detached nodes whose origin is at
 * ground level, and they join the tree only when added to a Children list.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>EnvironmentDecor 1, levels 2, 6, …: a stone quay, dark water with a pier, a lighthouse, crates and bollards, a grey-blue sky.</summary>
internal static class HarbourEnvironment
{
    public static EnvironmentDecor Build()
    {
        var harbour = new EnvironmentDecor("Harbour", Palette.Stone, new Color(0.6f, 0.7f, 0.8f), new Color(0.38f, 0.4f, 0.45f));
        harbour.Children.Add(new Solid(PrimitiveType.Plane, "Harbour Water") { Position = new(-24f, 0.01f, 13f), Scale = new(1.4f, 1f, 7f), Color = new Color(0.13f, 0.36f, 0.55f) });
        // The pier's centre height is half its thickness, so it rests at y 0 and its top stands
        // above the water at 0.01.
        harbour.Children.Add(new Solid(PrimitiveType.Cube, "Pier") { Position = new(-20f, 0.15f, 4f), Scale = new(9f, 0.3f, 2f), Color = Palette.Wood });
        harbour.Children.Add(Lighthouse());
        // Step 4 gives indices 0 to 10: bollards at 0, 3, 6 and 9, crates at the other seven.
        harbour.AlongTheBack(-11f, 4f, i => i % 3 == 0 ? Bollards() : Crates(i));
        return harbour;
    }

    /// <summary>
    /// Placed by its own Position, since it does not pass through AlongTheBack. The stripe is
    /// slightly wider than the tower (1.45 against 1.4), or it would be lost in the tower's
    /// surface.
    /// </summary>
    private static Node Lighthouse() => new Node("Lighthouse")
    {
        Position = new(-15f, 0f, 26f),
        Children =
        {
            new Solid(PrimitiveType.Cylinder, "Tower") { Position = new(0f, 2f, 0f), Scale = new(1.4f, 2f, 1.4f), Color = Palette.Rice },
            new Solid(PrimitiveType.Cylinder, "Stripe") { Position = new(0f, 2.4f, 0f), Scale = new(1.45f, 0.4f, 1.45f), Color = Palette.Tuna },
            new Solid(PrimitiveType.Cylinder, "Lamp") { Position = new(0f, 4.4f, 0f), Scale = new(1f, 0.4f, 1f), Color = Palette.Gold },
            new Cone("Roof", Palette.Tuna) { Position = new(0f, 5.2f, 0f), Scale = new(1.4f, 0.9f, 1.4f) },
        },
    };

    /// <summary>
    /// Two crates of side 0.9 stand on the ground and the third rests on them at 0.9 + 0.45 = 1.35.
    /// The 25° turn per index keeps neighbouring stacks from looking alike.
    /// </summary>
    private static Node Crates(int i) => new Node("Crates")
    {
        Euler = new(0f, 25f * i, 0f),
        Children =
        {
            new Solid(PrimitiveType.Cube, "Crate") { Position = new(0f, 0.45f, 0f), Scale = new(0.9f), Color = Palette.Wood },
            new Solid(PrimitiveType.Cube, "Crate") { Position = new(0.95f, 0.45f, 0.1f), Scale = new(0.9f), Color = Palette.Wood },
            new Solid(PrimitiveType.Cube, "Crate") { Position = new(0.45f, 1.35f, 0.05f), Scale = new(0.9f), Color = i % 2 == 0 ? Palette.Ocean : Palette.Salmon },
        },
    };

    private static Node Bollards() => new Node("Bollards")
    {
        Children =
        {
            new Solid(PrimitiveType.Cylinder, "Bollard") { Position = new(0f, 0.35f, -0.6f), Scale = new(0.35f, 0.35f, 0.35f), Color = Palette.Dark },
            new Solid(PrimitiveType.Cylinder, "Bollard") { Position = new(0f, 0.35f, 0.6f), Scale = new(0.35f, 0.35f, 0.35f), Color = Palette.Dark },
        },
    };
}
