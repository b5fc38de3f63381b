using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>Everything the game authors: its scenes and the templates it loads by path.</summary>
public static class GameContent
{
    /// <summary>The scene the game opens in.</summary>
    public const string FirstScene = "Main";

    public static void Register(World world)
    {
        world.Scenes.Register(FirstScene, MainScene.Build);
        world.Scenes.Register(MeshGalleryScene.Name, MeshGalleryScene.Build);
        world.Scenes.Register(ShowcaseScene.Name, ShowcaseScene.Build);
    }
}
