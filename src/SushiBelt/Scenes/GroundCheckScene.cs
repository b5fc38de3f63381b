using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt;

/// <summary>
/// A lit ground filling the window under three texts, seen from above: what the window host's per-pixel cost is
/// measured on, beside a bare raylib loop drawing the same (bench/BareRaylib).
/// </summary>
public static class GroundCheckScene
{
    public const string Name = "ground-check";

    public static void Build(World world)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        cameraObject.Transform.Position = new Vector3(0f, 12f, 0f);
        cameraObject.Transform.Rotation = Rotation.Euler(90f, 0f, 0f);

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);

        GameObject ground = Primitives.CreateObject(PrimitiveType.Plane);
        ground.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        ground.GetComponent<MeshRenderer>()!.Material!.Color = RenderCheckScene.Ground;

        Label("Level 1", new Vector3(-6f, 1f, 3f));
        Label("1,250", new Vector3(5f, 1f, 3f));
        Label("36", new Vector3(7f, 1f, 3f));
    }

    private static void Label(string text, Vector3 position)
    {
        var label = new GameObject(text);
        label.Transform.Position = position;
        TextMesh mesh = label.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.Size = 0.5f;
    }
}
