using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>The main scene: camera, ground and the game's managers.</summary>
public static class MainScene
{
    public static void Build(World world)
    {
        new GameObject("GameController").AddComponent<GameController>();
        new GameObject("Canvas").AddComponent<CanvasController>();

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        cameraObject.Transform.Position = new Vector3(0f, 14f, -14f);
        cameraObject.Transform.Rotation = Rotation.Euler(45f, 0f, 0f);

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);

        GameObject ground = Primitives.CreateObject(PrimitiveType.Plane, "Ground");
        ground.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        ground.GetComponent<MeshRenderer>()!.Material!.Color = new Color(0.55f, 0.8f, 0.45f);

        GameObject cube = Primitives.CreateObject(PrimitiveType.Cube);
        cube.Transform.Position = new Vector3(-2f, 1f, 0f);
        cube.Transform.LocalScale = new Vector3(2f);
        cube.GetComponent<MeshRenderer>()!.Material!.Color = new Color(0.9f, 0.35f, 0.25f);

        GameObject sphere = Primitives.CreateObject(PrimitiveType.Sphere);
        sphere.Transform.Position = new Vector3(2f, 1f, 0f);
        sphere.Transform.LocalScale = new Vector3(2f);
        sphere.GetComponent<MeshRenderer>()!.Material!.Color = new Color(0.3f, 0.5f, 0.95f);
    }
}
