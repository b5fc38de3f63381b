/*
 * Composes the showcase diorama from fixed positions, with one helper for each exhibit. The
 * helpers for the sparks, the ball and the trigger zone return the component that other parts
 * need, and Build passes these on to the canvas and the caption, so the exhibits have to be made
 * before the user interface. Once built, the motion comes from the attached behaviours, the
 * physics and the particle system.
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

    private const float LabelSize = 0.4f;
    private const float BackLabelSize = 0.5f;
    private const float HorizonLabelSize = 0.7f;

    public static void Build(World world)
    {
        _ = world;
        _ = new SceneCamera { Position = new(0.9f, 6f, -9f), Euler = new(26f, 0f, 0f), Component = { FieldOfView = 50f } };
        _ = new Sun();
        _ = new Solid(PrimitiveType.Plane, "Ground") { Position = new(3f, 0f, 20f), Scale = new(8f, 1f, 6f), Color = Palette.Grass };

        // Kept in a local because the same instance is attached to the water and later driven by
        // the slider, whose starting position is read from this speed.
        var water = new TextureScroller { speed = new Vector2(0.25f, 0f) };
        // Raised 0.02 above the ground plane, since two surfaces at the same height would flicker
        // through each other. The texture repeats 12 times along the strip and once across it.
        _ = new Solid(PrimitiveType.Plane, "Water")
        {
            Position = new(3f, 0.02f, 11f), Scale = new(4f, 1f, 0.3f), Color = Color.White, Texture = Waves(), TextureScale = new(12f, 1f),
        }.With(water);
        _ = new WorldLabel("Scrolling texture", HorizonLabelSize) { Position = new(3f, 1.1f, 11f) };

        Shapes();
        Glass();
        ParticleSystem sparks = Sparks();
        DropRepeater ball = FallingBall();
        TriggerTint zone = TriggerZone();

        ShowcaseCanvas.Build(ball, water, sparks);
        ShowcaseWorldPanel.Build();
        _ = new Node("GUI Caption").With(new GuiCaption { zone = zone });
    }

    private static void Shapes()
    {
        _ = new Solid(PrimitiveType.Cube, "Cube") { Position = new(-0.4f, 0.5f, 1f), Euler = new(0f, 30f, 0f), Color = Palette.Tuna };
        // Each shape's centre is half its height above the ground at y = 0, so it stands on it:
        // this sphere is 1.2 across and sits at 0.6. A change of scale needs a matching change of
        // height.
        _ = new Solid(PrimitiveType.Sphere, "Sphere") { Position = new(1.8f, 0.6f, 1f), Scale = new(1.2f), Color = Palette.Salmon };
        _ = new Solid(PrimitiveType.Capsule, "Capsule") { Position = new(4f, 1f, 1f), Color = Palette.Rice };
        _ = new Solid(PrimitiveType.Cylinder, "Cylinder") { Position = new(6.2f, 0.75f, 1f), Scale = new(1f, 0.75f, 1f), Color = Palette.Wasabi };
        _ = new WorldLabel("Lit primitives", LabelSize) { Position = new(2.9f, 2.4f, 1f) };
    }

    private static void Glass()
    {
        _ = new Solid(PrimitiveType.Cube, "Glass")
        {
            Position = new(0f, 0.6f, -2f), Euler = new(0f, 20f, 0f), Scale = new(1.2f), Color = Palette.Foam.WithAlpha(0.45f), RenderMode = RenderMode.Fade,
        };
        _ = new WorldLabel("Fade glass", LabelSize) { Position = new(0f, 0.05f, -3.2f) };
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
                // One full sine period fits the 32 texels of a row, so the left and right edges
                // join without a seam as the texture scrolls along u. Each row up shifts the wave
                // by 1.5 texels, which slants the bands. In row 0, x = 8 gives a crest of 1 and
                // pure foam, x = 24 gives 0 and pure ocean; squaring turns the midpoint 0.5 into
                // 0.25, so the light bands are narrower than the dark ones.
                float crest = 0.5f + 0.5f * MathF.Sin((x + y * 1.5f) / width * MathF.Tau);
                texture.SetPixel(x, y, Color.Lerp(Palette.Ocean, Palette.Foam, crest * crest));
            }
        }
        texture.Apply();
        return texture;
    }

    private static ParticleSystem Sparks()
    {
        // Particles live 0.9 to 1.3 seconds, longer than the 0.8 second cycle, so some from one
        // cycle are still in the air when the next begins. The end colour has zero alpha, so they
        // fade out instead of vanishing at once.
        var sparks = new ParticleSystem
        {
            Looping = true,
            Duration = 0.8f,
            BurstCount = 60,
            StartLifetime = new FloatRange(0.9f, 1.3f),
            StartSpeed = new FloatRange(3.5f, 5f),
            StartSize = new FloatRange(0.15f, 0.25f),
            StartColor = Palette.Gold,
            EndColor = Palette.Salmon.WithAlpha(0f),
            GravityModifier = 0.6f,
            ConeAngle = 40f,
        };
        _ = new Node("Sparks") { Position = new(-1.6f, 0.1f, 4f) }.With(sparks);
        _ = new WorldLabel("Particle burst", BackLabelSize) { Position = new(-1.6f, 3.6f, 4f) };
        return sparks;
    }

    private static DropRepeater FallingBall()
    {
        // The collider gives the ball something to land on. The top is at y = 1 and the ball's
        // radius is 0.35, so its centre falls from 5 to about 1.35.
        _ = new Solid(PrimitiveType.Cube, "Pedestal") { Position = new(8.6f, 0.5f, 4f), Scale = new(1.4f, 1f, 1.4f), Color = Palette.Wood }.With(out BoxCollider _);
        var ball = new DropRepeater();
        _ = new Solid(PrimitiveType.Sphere, "Ball") { Position = new(8.6f, 5f, 4f), Scale = new(0.7f), Color = Palette.Gold }
            .With(out SphereCollider _).With(out Rigidbody _).With(ball);
        _ = new WorldLabel("Falling body", BackLabelSize) { Position = new(8.6f, 3f, 4f) };
        return ball;
    }

    private static TriggerTint TriggerZone()
    {
        var tint = new TriggerTint { emptyColor = Palette.Wasabi.WithAlpha(0.35f), occupiedColor = Palette.Gold.WithAlpha(0.6f) };
        _ = new Solid(PrimitiveType.Cube, "Trigger Zone") { Position = new(4.8f, 0.6f, -2f), Scale = new(1.4f, 1.2f, 1.4f), Color = Color.White, RenderMode = RenderMode.Fade }
            .With(out BoxCollider zone).With(tint);
        // As a trigger the box reports what enters and leaves, which drives the tint's count, and
        // lets the shuttle pass through instead of blocking it.
        zone.IsTrigger = true;

        // Swings 2.2 either side of the zone's centre, from x = 2.6 to 7. The two boxes overlap
        // while the offset is under 0.7 + 0.3 = 1, so the block clears the zone at both ends and
        // the colour changes on every pass. A reach of 1 or less would leave it lit.
        _ = new Solid(PrimitiveType.Cube, "Shuttle") { Position = new(4.8f, 0.35f, -2f), Scale = new(0.6f), Color = Palette.Tuna }
            .With(out BoxCollider _).With(out Rigidbody body).With(new Shuttle { reach = new Vector3(2.2f, 0f, 0f) });
        // Shuttle sets the position itself through MovePosition; a dynamic body would also be
        // pulled down by gravity.
        body.IsKinematic = true;
        _ = new WorldLabel("Trigger zone", LabelSize) { Position = new(4.8f, 0.05f, -3.2f) };
        return tint;
    }
}
