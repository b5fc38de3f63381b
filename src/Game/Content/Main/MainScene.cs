using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// The main scene: the game's controllers, its screen, the level loader with the level's surroundings, and a
/// camera on the +x side looking back across the level, so the stations' row runs left to right along +z.
/// </summary>
public static class MainScene
{
    public const string Name = "Main";

    public static void Build(World world)
    {
        // Nothing in the level stacks: its only dynamic bodies are the pond fish, round bodies on a plane against walls,
        // which two solver passes keep as well as Jitter's six, at half the solver's cost.
        world.Physics.SolverIterations = (2, 1);
        // Before the controller: the first restaurant registers itself before the level is loaded.
        DiningArea.Build();
        DiningArea.Wire(LevelLoaderNode.Build());
        _ = new Node<GameController>("GameController");
        MainCanvas.Build();
        // A narrower window keeps the width from just behind the chairs (the level's farthest row) forward; the
        // height it has over that shows the sea in front and a little more beach behind.
        new SceneCamera { Position = new(17.9f, 21.8f, 11.5f), Euler = new(54f, -90f, 0f), Component = { FieldOfView = 40f } }
            .With(new CameraFit { keepWidthAt = new(SushiLine.ChairX - 2f, 0f, 11.5f), above = 0.1f });
        _ = new Sun { Euler = new(55f, -120f, 0f) };
        _ = new Solid(PrimitiveType.Plane, "Ground") { Position = EnvironmentDecor.Centre with { Y = -0.05f }, Scale = new(8f, 1f, 8f), Color = Palette.Grass, GroundLayer = 0 };
        SushiLine.Build();
    }
}
