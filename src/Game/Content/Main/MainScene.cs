using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>The main scene: the game's controllers, its screen, camera, light and the ground.</summary>
public static class MainScene
{
    public const string Name = "Main";

    public static void Build(World world)
    {
        _ = world;
        // Before the controller: the first restaurant registers itself before the level is loaded.
        DiningArea.Build();
        DiningArea.Wire(new Node<LevelSpawner>("LevelSpawner").Component);
        _ = new Node<GameController>("GameController");
        MainCanvas.Build();
        _ = new SceneCamera { Position = new(0f, 14f, -14f), Euler = new(45f, 0f, 0f) };
        _ = new Sun();
        _ = new Solid(PrimitiveType.Plane, "Ground") { Scale = new(4f, 1f, 4f), Color = Palette.Grass };
        SushiLine.Build();
    }
}
