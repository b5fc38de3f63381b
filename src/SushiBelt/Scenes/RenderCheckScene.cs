/*
 * Fills a world with one of each primitive shape, a particle fountain, a text and a notice, all at
 * fixed places and colours so that a drawn frame can be checked by pixel. SceneCatalog registers
 * Build under Name, and loading that scene runs it. The opaque colours that matter most are public
 * fields, so a check can compare against the same values the scene draws with; GroundCheckScene
 * also takes its ground colour from here.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt;

/// <summary>
/// A fixed scene for checking the window's drawing: sky above, a lit green ground below, a red cube in the middle,
/// a few other shapes, a see-through sphere, a fountain of orange sparks a label with a character the font lacks, and a player notice. Window tests check its pixels.
/// </summary>
public static class RenderCheckScene
{
    public const string Name = "render-check";

    public static readonly Color Ground = new(0.35f, 0.7f, 0.3f);
    public static readonly Color Cube = new(0.9f, 0.15f, 0.1f);
    public static readonly Color Sparks = new(1f, 0.5f, 0f);

    public static void Build(World world)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        // From height 4 and 8 back, a 20 degree downward pitch puts the centre of the view on the
        // cube's top face, near z = 0.24.
        cameraObject.Transform.Position = new Vector3(0f, 4f, -8f);
        cameraObject.Transform.Rotation = Rotation.Euler(20f, 0f, 0f);

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);

        Shape(PrimitiveType.Plane, Vector3.Zero, new Vector3(3f, 1f, 3f), Ground);
        Shape(PrimitiveType.Cube, new Vector3(0f, 0.5f, 0f), Vector3.One, Cube);
        Shape(PrimitiveType.Sphere, new Vector3(2.2f, 0.6f, 0.5f), new Vector3(1.2f), new Color(0.2f, 0.4f, 0.9f));
        Shape(PrimitiveType.Cylinder, new Vector3(-2.2f, 0.75f, 0.5f), new Vector3(1f, 0.75f, 1f), new Color(0.95f, 0.8f, 0.2f));
        Shape(PrimitiveType.Capsule, new Vector3(-1.2f, 1f, 3f), Vector3.One, new Color(0.8f, 0.4f, 0.9f));
        // The 0.35 alpha goes with the fade mode set next, which is why Shape hands back its
        // material.
        Material glass = Shape(PrimitiveType.Sphere, new Vector3(1.2f, 1.1f, -2.2f), new Vector3(0.9f), new Color(1f, 1f, 1f, 0.35f));
        glass.SetRenderMode(RenderMode.Fade);

        var sparks = new GameObject("Sparks");
        sparks.Transform.Position = new Vector3(-3.2f, 0.1f, -2f);
        ParticleSystem fountain = sparks.AddComponent<ParticleSystem>();
        fountain.Looping = true;
        // At 40 sparks a second living 1.5 s each, the fountain settles at about 60 live sparks.
        fountain.RateOverTime = 40f;
        fountain.StartLifetime = 1.5f;
        fountain.StartSize = 0.25f;
        fountain.StartColor = Sparks;
        fountain.GravityModifier = 0.3f;

        var label = new GameObject("Label");
        label.Transform.Position = new Vector3(0f, 1.6f, 0f);
        TextMesh text = label.AddComponent<TextMesh>();
        text.Text = "Sushi €5 🍣";
        text.Size = 0.5f;

        world.Notify("Player notices show here.");
    }

    private static Material Shape(PrimitiveType type, Vector3 position, Vector3 scale, Color color)
    {
        GameObject shape = Primitives.CreateObject(type);
        shape.Transform.Position = position;
        shape.Transform.LocalScale = scale;
        Material material = shape.GetComponent<MeshRenderer>()!.Material!;
        material.Color = color;
        return material;
    }
}
