/*
 * Builds the beach surroundings as one EnvironmentDecor, which starts inactive and applies its sky
 * and ambient light when enabled. Build lays the sea, then passes AlongTheBack a callback that
 * turns each index into a palm or an umbrella. LevelLoaderNode puts the result first in its
 * environment list.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>EnvironmentDecor 0, levels 1, 5, …: sand, a blue sea behind, palms and striped umbrellas, a clear sky.</summary>
internal static class BeachEnvironment
{
    public static EnvironmentDecor Build()
    {
        var beach = new EnvironmentDecor("Beach", Palette.Sand, new Color(0.53f, 0.81f, 0.98f), new Color(0.32f, 0.32f, 0.35f));
        // At y 0.01 the sea lies above the decor's own ground at −0.02, so the sand does not cover
        // it.
        beach.Children.Add(new Solid(PrimitiveType.Plane, "Sea") { Position = new(-24f, 0.01f, 13f), Scale = new(1.4f, 1f, 7f), Color = Palette.Ocean });
        // Step 5 from z −6 to 34 gives indices 0 to 8: palms at the five even ones, umbrellas at
        // the four odd.
        beach.AlongTheBack(-11f, 5f, i => i % 2 == 0 ? Palm(i) : Umbrella(i));
        return beach;
    }

    /// <summary>
    /// The trunk's 8° tilt carries its top toward −x, so the crown is shifted to x −0.4 to meet it.
    /// </summary>
    private static Node Palm(int i) => new Node("Palm")
    {
        Euler = new(0f, 40f * i, 0f),
        Children =
        {
            new Solid(PrimitiveType.Cylinder, "Trunk") { Position = new(0f, 1.5f, 0f), Euler = new(0f, 0f, 8f), Scale = new(0.3f, 1.5f, 0.3f), Color = Palette.Wood },
            new Solid(PrimitiveType.Sphere, "Leaves") { Position = new(-0.4f, 3.1f, 0f), Scale = new(2.2f, 0.5f, 1.4f), Color = Palette.Palm },
            new Solid(PrimitiveType.Sphere, "Leaves") { Position = new(-0.4f, 3.1f, 0f), Scale = new(1.2f, 0.5f, 2.4f), Color = Palette.Palm },
            new Solid(PrimitiveType.Sphere, "Coconut") { Position = new(-0.2f, 2.85f, 0.2f), Scale = new(0.3f), Color = Palette.Wood },
        },
    };

    /// <summary>
    /// Only odd indices arrive, so i % 4 is 1 or 3: umbrellas 1 and 5 are salmon, 3 and 7 gold.
    /// </summary>
    private static Node Umbrella(int i) => new Node("Umbrella")
    {
        Children =
        {
            new Solid(PrimitiveType.Cylinder, "Pole") { Position = new(0f, 1f, 0f), Scale = new(0.08f, 1f, 0.08f), Color = Palette.Rice },
            new Cone("Shade", i % 4 == 1 ? Palette.Salmon : Palette.Gold) { Position = new(0f, 2.2f, 0f), Scale = new(2.4f, 0.6f, 2.4f) },
            new Solid(PrimitiveType.Cube, "Towel") { Position = new(0.8f, 0.02f, 0f), Scale = new(1.8f, 0.03f, 0.9f), Color = i % 4 == 1 ? Palette.Ocean : Palette.Tuna },
        },
    };
}
