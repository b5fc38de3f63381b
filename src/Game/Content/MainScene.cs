using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>The main scene: camera, ground and the game's managers.</summary>
public static class MainScene
{
    public static void Build(World world)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        cameraObject.Transform.Position = new Vector3(0f, 14f, -14f);
        cameraObject.Transform.Rotation = Rotation.Euler(45f, 0f, 0f);
    }
}
