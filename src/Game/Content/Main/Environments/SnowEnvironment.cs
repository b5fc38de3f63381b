/*
 * Builds the snow surroundings as one EnvironmentDecor, inactive until its level shows it. Build
 * adds a sheet of ice behind the level, then AlongTheBack asks it for a pine or a snowman at each
 * index. The index also sets a pine's height, so the row comes out the same on each build.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>EnvironmentDecor 2, levels 3, 7, …: snow, dark pines with white tips, snowmen, a pale winter sky.</summary>
internal static class SnowEnvironment
{
    public static EnvironmentDecor Build()
    {
        var snow = new EnvironmentDecor("Snow", Palette.Snow, new Color(0.78f, 0.86f, 0.93f), new Color(0.5f, 0.52f, 0.58f));
        snow.Children.Add(new Solid(PrimitiveType.Plane, "Ice") { Position = new(-24f, 0.01f, 13f), Scale = new(1.4f, 1f, 7f), Color = new Color(0.7f, 0.85f, 0.95f) });
        // Step 3.5 gives indices 0 to 11: snowmen at 2, 6 and 10, pines at the other nine.
        snow.AlongTheBack(-11f, 3.5f, i => i % 4 == 2 ? Snowman() : Pine(i));
        return snow;
    }

    private static Node Pine(int i)
    {
        // Heights cycle through 1, 1.25 and 1.5. The scale applies to the whole node, whose origin
        // is at the trunk's foot, so taller pines still stand on the ground.
        float tall = 1f + 0.25f * (i % 3);
        return new Node("Pine")
        {
            Scale = new(tall),
            Children =
            {
                new Solid(PrimitiveType.Cylinder, "Trunk") { Position = new(0f, 0.4f, 0f), Scale = new(0.25f, 0.4f, 0.25f), Color = Palette.Wood },
                new Cone("Boughs", Palette.Pine) { Position = new(0f, 1.4f, 0f), Scale = new(1.8f, 1.6f, 1.8f) },
                new Cone("Boughs", Palette.Pine) { Position = new(0f, 2.3f, 0f), Scale = new(1.3f, 1.3f, 1.3f) },
                new Cone("Snowcap", Palette.Snow) { Position = new(0f, 3f, 0f), Scale = new(0.7f, 0.7f, 0.7f) },
            },
        };
    }

    /// <summary>
    /// The nose cone is turned −90° about z so that its tip points along +x, toward the level; the
    /// parts overlap slightly to leave no gaps.
    /// </summary>
    private static Node Snowman() => new Node("Snowman")
    {
        Children =
        {
            new Solid(PrimitiveType.Sphere, "Base") { Position = new(0f, 0.5f, 0f), Scale = new(1f), Color = Palette.Snow },
            new Solid(PrimitiveType.Sphere, "Head") { Position = new(0f, 1.25f, 0f), Scale = new(0.65f), Color = Palette.Snow },
            new Cone("Nose", Palette.Salmon) { Position = new(0.38f, 1.25f, 0f), Euler = new(0f, 0f, -90f), Scale = new(0.12f, 0.35f, 0.12f) },
            new Solid(PrimitiveType.Cylinder, "Hat") { Position = new(0f, 1.65f, 0f), Scale = new(0.4f, 0.18f, 0.4f), Color = Palette.Dark },
        },
    };
}
