/*
 * Builds a small scene in code: the game controller and the screen, then a camera and sun, then
 * three tinted primitives. Build runs once through these steps, and the private Solid helper makes
 * each primitive.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>The main scene: camera, light, ground, the game's controllers and its screen.</summary>
public static class MainScene
{
    public static void Build(World world)
    {
        new GameObject("GameController").AddComponent<GameController>();
        MainCanvas.Build();

        // The tag marks this camera as the main one, which code using Camera.Main relies on.
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        // From 14 up and 14 back, a 45° downward pitch aims the view at the world origin.
        cameraObject.Transform.Position = new Vector3(0f, 14f, -14f);
        cameraObject.Transform.Rotation = Rotation.Euler(45f, 0f, 0f);

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);

        Solid(PrimitiveType.Plane, "Ground", Vector3.Zero, new Vector3(4f, 1f, 4f), Palette.Grass);
        // The cube is 2 units high, so a centre at y 1 rests it on the ground.
        Solid(PrimitiveType.Cube, "Crate", new Vector3(-2f, 1f, 0f), new Vector3(2f), Palette.Wood);
        Solid(PrimitiveType.Sphere, "Buoy", new Vector3(2f, 1f, 0f), new Vector3(2f), Palette.Salmon);
    }

    /// <summary>
    /// Relies on CreateObject giving the object a MeshRenderer with a material; without either,
    /// setting the colour throws.
    /// </summary>
    private static void Solid(PrimitiveType type, string name, Vector3 position, Vector3 scale, Color color)
    {
        GameObject obj = Primitives.CreateObject(type, name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        obj.GetComponent<MeshRenderer>()!.Material!.Color = color;
    }
}
