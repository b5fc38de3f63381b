using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt;

/// <summary>The scenes the executable can open: the game's own, the fixed one the pixel tests use and the one the frame cost is measured on.</summary>
public static class SceneCatalog
{
    public static void Register(World world)
    {
        GameContent.Register(world);
        world.Scenes.Register(RenderCheckScene.Name, RenderCheckScene.Build);
        world.Scenes.Register(GroundCheckScene.Name, GroundCheckScene.Build);
    }

    /// <summary>Every scene name, sorted as the help and error messages list them.</summary>
    public static string[] Names() =>
        [.. GameContent.Scenes.Select(static scene => scene.Name).Append(RenderCheckScene.Name).Append(GroundCheckScene.Name).Order(StringComparer.OrdinalIgnoreCase)];

    /// <summary>The registered name that <paramref name="asked"/> means, letter case aside; null when there is none.</summary>
    public static string? Find(World world, string asked)
    {
        foreach (string name in world.Scenes.Names)
        {
            if (string.Equals(name, asked, StringComparison.OrdinalIgnoreCase)) return name;
        }
        return null;
    }
}
