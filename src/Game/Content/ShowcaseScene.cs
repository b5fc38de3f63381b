/*
 * Assembles the showcase scene in code, one exhibit per method, each placing its objects at fixed
 * world positions with a text label nearby. Build sets up camera, light and ground first, then the
 * exhibits. Water, Sparks, FallingBall and TriggerZone return the component that something else
 * needs: the first three go to the screen canvas, the last to the immediate-mode caption. Those
 * two are therefore built after the exhibits. Solid and Label are the shared helpers that create
 * the shapes and the texts.
 */
using System.Numerics;
using SushiBelt.Engine;
using SushiBelt.Game.Content.Showcase;

namespace SushiBelt.Game.Content;

/// <summary>
/// A diorama that puts every engine service on screen at once: lit shapes, see-through glass, flowing water,
/// world labels, a spark fountain, a ball that falls onto a pedestal, a block shuttling through a trigger zone
/// that lights up while it is inside, the widget panel on the left and an immediate-mode label at the top right.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "showcase";

    /// <summary>
    /// Text grows with distance to stay readable: 0.4 up to z = 1, 0.5 at z = 4 and 0.7 at z = 11,
    /// which are up to 10, 13 and 20 units in front of the camera at z = -9.
    /// </summary>
    private const float LabelSize = 0.4f;
    private const float BackLabelSize = 0.5f;
    private const float HorizonLabelSize = 0.7f;

    public static void Build(World world)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        // The sparks at x = -1.6 and the ball at x = 8.6 have their middle at 3.5. Standing at 0.9
        // moves them towards the right of the picture, away from the widget panel on the left.
        cameraObject.Transform.Position = new Vector3(0.9f, 6f, -9f);
        cameraObject.Transform.Rotation = Rotation.Euler(26f, 0f, 0f);

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);

        Solid(PrimitiveType.Plane, "Ground", new Vector3(3f, 0f, 20f), new Vector3(8f, 1f, 6f), ShowcasePalette.Grass);
        TextureScroller water = Water();
        Shapes();
        Glass();
        ParticleSystem sparks = Sparks();
        DropRepeater ball = FallingBall();
        TriggerTint zone = TriggerZone();

        // The slider takes its start value from water.speed during this call, so the speed must be
        // set by now.
        ShowcaseCanvas.Build(ball, water, sparks);
        ShowcaseWorldPanel.Build();
        new GameObject("GUI Caption").AddComponent<GuiCaption>().zone = zone;
    }

    private static void Shapes()
    {
        // Height and scale go together: the cube and the sphere sit at half their scale (0.5 and
        // 0.6), the capsule and the cylinder at their full y scale (1 and 0.75). Changing one
        // alone sinks or lifts the shape.
        Solid(PrimitiveType.Cube, "Cube", new Vector3(-0.4f, 0.5f, 1f), Vector3.One, ShowcasePalette.Tuna).Transform.Rotation = Rotation.Euler(0f, 30f, 0f);
        Solid(PrimitiveType.Sphere, "Sphere", new Vector3(1.8f, 0.6f, 1f), new Vector3(1.2f), ShowcasePalette.Salmon);
        Solid(PrimitiveType.Capsule, "Capsule", new Vector3(4f, 1f, 1f), Vector3.One, ShowcasePalette.Rice);
        Solid(PrimitiveType.Cylinder, "Cylinder", new Vector3(6.2f, 0.75f, 1f), new Vector3(1f, 0.75f, 1f), ShowcasePalette.Wasabi);
        Label("Lit primitives", new Vector3(2.9f, 2.4f, 1f));
    }

    private static void Glass()
    {
        GameObject glass = Solid(PrimitiveType.Cube, "Glass", new Vector3(0f, 0.6f, -2f), new Vector3(1.2f), ShowcasePalette.Foam.WithAlpha(0.45f));
        glass.Transform.Rotation = Rotation.Euler(0f, 20f, 0f);
        // Solid sets the colour but not the render mode, and the colour's alpha of 0.45 needs a
        // blending mode to show.
        glass.GetComponent<MeshRenderer>()!.Material!.SetRenderMode(RenderMode.Fade);
        Label("Fade glass", new Vector3(0f, 0.05f, -3.2f));
    }

    private static TextureScroller Water()
    {
        // Raised 0.02 above the ground plane at y = 0; at the same height the two surfaces would
        // flicker through each other.
        GameObject water = Solid(PrimitiveType.Plane, "Water", new Vector3(3f, 0.02f, 11f), new Vector3(4f, 1f, 0.3f), Color.White);
        Material material = water.GetComponent<MeshRenderer>()!.Material!;
        material.MainTexture = Waves();
        // Twelve repeats along u, the direction of the scroll, but one along v, because the wave
        // pattern only joins up with itself along u.
        material.MainTextureScale = new Vector2(12f, 1f);
        var scroller = water.AddComponent<TextureScroller>();
        scroller.speed = new Vector2(0.25f, 0f);
        Label("Scrolling texture", new Vector3(3f, 1.1f, 11f), HorizonLabelSize);
        return scroller;
    }

    /// <summary>Bands of blue with a light crest, repeating along u.</summary>
    private static Texture2D Waves()
    {
        const int width = 32, height = 8;
        var texture = new Texture2D(width, height, "Waves");
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // A step of 32 in x is one full turn, so the left and right edges meet without a
                // seam; y shifts the phase by 1.5 pixels a row, which slants the bands. Squaring
                // narrows the light part: in row 0, x = 8 gives 1 (all Foam), x = 0 gives 0.5 and
                // so 0.25, and x = 24 gives 0 (all Ocean).
                float crest = 0.5f + 0.5f * MathF.Sin((x + y * 1.5f) / width * MathF.Tau);
                texture.SetPixel(x, y, Color.Lerp(ShowcasePalette.Ocean, ShowcasePalette.Foam, crest * crest));
            }
        }
        texture.Apply();
        return texture;
    }

    private static ParticleSystem Sparks()
    {
        var obj = new GameObject("Sparks");
        obj.Transform.Position = new Vector3(-1.6f, 0.1f, 4f);
        var sparks = obj.AddComponent<ParticleSystem>();
        sparks.Looping = true;
        // Shorter than the shortest lifetime of 0.9, so sparks of one cycle are still in the air
        // when the next begins.
        sparks.Duration = 0.8f;
        sparks.BurstCount = 60;
        sparks.StartLifetime = new FloatRange(0.9f, 1.3f);
        sparks.StartSpeed = new FloatRange(3.5f, 5f);
        sparks.StartSize = new FloatRange(0.15f, 0.25f);
        sparks.StartColor = ShowcasePalette.Gold;
        sparks.EndColor = ShowcasePalette.Salmon.WithAlpha(0f);
        sparks.GravityModifier = 0.6f;
        sparks.ConeAngle = 40f;
        Label("Particle burst", new Vector3(-1.6f, 3.6f, 4f), BackLabelSize);
        return sparks;
    }

    private static DropRepeater FallingBall()
    {
        GameObject pedestal = Solid(PrimitiveType.Cube, "Pedestal", new Vector3(8.6f, 0.5f, 4f), new Vector3(1.4f, 1f, 1.4f), ShowcasePalette.Wood);
        pedestal.AddComponent<BoxCollider>();

        // The pedestal's top is at y = 1 and the ball's radius is 0.35, so from 5 it falls 3.65
        // units and comes to rest with its centre near 1.35.
        GameObject ball = Solid(PrimitiveType.Sphere, "Ball", new Vector3(8.6f, 5f, 4f), new Vector3(0.7f), ShowcasePalette.Gold);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();
        Label("Falling body", new Vector3(8.6f, 3f, 4f), BackLabelSize);
        return ball.AddComponent<DropRepeater>();
    }

    private static TriggerTint TriggerZone()
    {
        GameObject zone = Solid(PrimitiveType.Cube, "Trigger Zone", new Vector3(4.8f, 0.6f, -2f), new Vector3(1.4f, 1.2f, 1.4f), Color.White);
        // Both tint colours below are partly transparent, so the zone must blend for the block
        // inside it to be seen.
        zone.GetComponent<MeshRenderer>()!.Material!.SetRenderMode(RenderMode.Fade);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var tint = zone.AddComponent<TriggerTint>();
        tint.emptyColor = ShowcasePalette.Wasabi.WithAlpha(0.35f);
        tint.occupiedColor = ShowcasePalette.Gold.WithAlpha(0.6f);

        GameObject block = Solid(PrimitiveType.Cube, "Shuttle", new Vector3(4.8f, 0.35f, -2f), new Vector3(0.6f), ShowcasePalette.Tuna);
        block.AddComponent<BoxCollider>();
        // Kinematic, so gravity does not pull the block down and its movement is left to Shuttle.
        block.AddComponent<Rigidbody>().IsKinematic = true;
        // Along x the block and the zone stop overlapping once their centres are 0.7 + 0.3 = 1
        // apart. The reach has to stay above that for the block to leave the zone and the tint to
        // change back.
        block.AddComponent<Shuttle>().reach = new Vector3(2.2f, 0f, 0f);
        Label("Trigger zone", new Vector3(4.8f, 0.05f, -3.2f));
        return tint;
    }

    /// <summary>
    /// Creates a coloured primitive and nothing more: callers add colliders, bodies and a blending
    /// render mode themselves. The primitive must come with a renderer and a material, or setting
    /// the colour throws.
    /// </summary>
    private static GameObject Solid(PrimitiveType type, string name, Vector3 position, Vector3 scale, Color color)
    {
        GameObject obj = Primitives.CreateObject(type, name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        obj.GetComponent<MeshRenderer>()!.Material!.Color = color;
        return obj;
    }

    private static void Label(string text, Vector3 position, float size = LabelSize)
    {
        var obj = new GameObject(text + " Label");
        obj.Transform.Position = position;
        var label = obj.AddComponent<TextMesh>();
        label.Text = text;
        label.Size = size;
    }
}
