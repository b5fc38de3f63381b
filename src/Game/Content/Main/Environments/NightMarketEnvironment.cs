/*
 * Builds the night market surroundings as one EnvironmentDecor with dark paving, a dark sky and
 * its own ambient light, applied when it is enabled. Unlike the other environments it adds no
 * water or ice, only the row of props. AlongTheBack calls back with each index, and Build answers
 * with a stall or a pair of lanterns.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>EnvironmentDecor 3, levels 4, 8, …: a night market on dark paving, stalls under striped awnings and glowing lanterns.</summary>
internal static class NightMarketEnvironment
{
    public static EnvironmentDecor Build()
    {
        var market = new EnvironmentDecor("Night Market", Palette.Night, new Color(0.07f, 0.08f, 0.2f), new Color(0.3f, 0.28f, 0.4f));
        // Step 4.5 gives indices 0 to 8, the last at z 30, because the next would fall at 34.5,
        // past the limit of 34.
        market.AlongTheBack(-11f, 4.5f, i => i % 2 == 0 ? Stall(i) : Lanterns());
        return market;
    }

    /// <summary>
    /// Stalls get only even indices, so i % 4 is 0 or 2 and the awnings alternate: red at 0, 4 and
    /// 8, green at 2 and 6. The 15° tilt raises the awning's +x edge, the one facing the level.
    /// </summary>
    private static Node Stall(int i) => new Node("Stall")
    {
        Children =
        {
            new Solid(PrimitiveType.Cube, "Counter") { Position = new(0f, 0.5f, 0f), Scale = new(1.4f, 1f, 2.6f), Color = Palette.Wood },
            new Solid(PrimitiveType.Cube, "Awning") { Position = new(0.2f, 2.2f, 0f), Euler = new(0f, 0f, 15f), Scale = new(1.9f, 0.12f, 3f), Color = i % 4 == 0 ? Palette.Tuna : Palette.Wasabi },
            new Solid(PrimitiveType.Cylinder, "Post") { Position = new(0f, 1.1f, -1.25f), Scale = new(0.08f, 1.1f, 0.08f), Color = Palette.Dark },
            new Solid(PrimitiveType.Cylinder, "Post") { Position = new(0f, 1.1f, 1.25f), Scale = new(0.08f, 1.1f, 0.08f), Color = Palette.Dark },
        },
    };

    private static Node Lanterns() => new Node("Lanterns")
    {
        Children =
        {
            new Solid(PrimitiveType.Cylinder, "Pole") { Position = new(0f, 1.4f, 0f), Scale = new(0.08f, 1.4f, 0.08f), Color = Palette.Dark },
            new Solid(PrimitiveType.Sphere, "Lantern") { Position = new(0.35f, 2.5f, 0f), Scale = new(0.5f, 0.6f, 0.5f), Color = Palette.Lantern },
            new Solid(PrimitiveType.Sphere, "Lantern") { Position = new(-0.35f, 2.2f, 0f), Scale = new(0.45f, 0.55f, 0.45f), Color = Palette.Gold },
        },
    };
}
