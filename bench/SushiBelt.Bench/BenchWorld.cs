/*
 * Builds the same populated world on each call, for benchmarks to step. Build makes the world
 * current first, because the objects it creates are not handed a world, and then adds camera and
 * light, spinning decorations, physics bodies, canvas labels and a GUI readout. Variety comes from
 * remainders of the loop index rather than random numbers, so the mix of shapes, speeds and
 * components is fixed.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Bench;

/// <summary>
/// A busy headless world: decorations with renderers and behaviours; dynamic bodies on a ground, a third of them
/// shuffling to and fro and the rest asleep; texts on a canvas and a GUI label.
/// </summary>
internal static class BenchWorld
{
    public const int Decorations = 2000;
    public const int Bodies = 300;
    /// <summary>Far enough apart that a shuffling body never reaches its neighbours.</summary>
    private const float BodySpacing = 2.4f;
    public const int Texts = 200;

    public static World Build()
    {
        var world = new World(new WorldOptions { Seed = 1, ScreenWidth = 1280, ScreenHeight = 720 });
        world.MakeCurrent();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 30f, -40f);
        new GameObject("Sun").AddComponent<Light>();

        for (int i = 0; i < Decorations; i++)
        {
            GameObject d = Primitives.CreateObject(PrimitiveType.Cube, "Decoration");
            // Lays out rows of 50 along x from -25 to 24, and 40 rows along z from 30 to 69,
            // beyond the bodies, whose z ends at 16.6.
            d.Transform.Position = new Vector3(i % 50 - 25f, 0.5f, i / 50 + 30f);
            // Seven speeds from 0.5 to 2 in steps of 0.25.
            d.AddComponent<Spinner>().speed = 0.5f + i % 7 * 0.25f;
        }

        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Transform.LocalScale = new Vector3(60f, 1f, 40f);
        ground.AddComponent<BoxCollider>();
        for (int i = 0; i < Bodies; i++)
        {
            GameObject b = Primitives.CreateObject(i % 2 == 0 ? PrimitiveType.Sphere : PrimitiveType.Cube, "Body");
            // Forms a grid of 20 by 15, with x from -23 to 22.6 and z from -17 to 16.6. More
            // bodies would add rows towards larger z, where the ground has to reach.
            b.Transform.Position = new Vector3(i % 20 * BodySpacing - 23f, 0.5f, i / 20 * BodySpacing - 17f);
            if (i % 2 == 0) b.AddComponent<SphereCollider>();
            else b.AddComponent<BoxCollider>();
            b.AddComponent<Rigidbody>();
            // Picks 100 of the 300 bodies, spheres and cubes alike, with periods from 1.5 to 2.5.
            if (i % 3 == 0) b.AddComponent<Shuffler>().period = 1.5f + i % 5 * 0.25f;
        }

        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        for (int i = 0; i < Texts; i++)
        {
            var label = new GameObject("Label");
            label.Transform.SetParent(canvasObject.Transform, worldPositionStays: false);
            var rect = label.AddComponent<RectTransform>();
            rect.sizeDelta = new Vector2(180f, 40f);
            // Ten labels to a row: label 0 sits at (-860, -500) and label 199 at (850, 450).
            rect.anchoredPosition = new Vector2(i % 10 * 190f - 860f, i / 10 * 50f - 500f);
            Text text = label.AddComponent<Text>();
            text.text = $"Label {i}: <color=#ffcc00>{i * 7}</color> coins";
            text.fontSize = 24;
            // Every fourth label gets a shadow, 50 of the 200.
            if (i % 4 == 0) label.AddComponent<Shadow>();
        }
        new GameObject("Readout").AddComponent<FrameReadout>();
        return world;
    }
}
