/*
 * Runs the game's first scene without a window host for a number of frames, then flattens what its
 * camera sees into a SceneSnapshot of plain draw records. Take builds the world, reads camera and
 * light, and hands the snapshot to one helper each for meshes, world texts, world canvases and the
 * screen canvas. The helpers do the culling, sorting, text layout and triangulation here, so that
 * replaying the snapshot is only drawing. World texts must be taken before the screen canvas,
 * because both append to the same text list and list order is draw order.
 */
using System.Numerics;
using SushiBelt.Engine;
using SushiBelt.Game.Content;
using SushiBelt.WindowHost;

namespace SushiBelt.BareRaylib;

/// <summary>
/// Opens the game's first scene headless, as the game opens it with an empty store, lets it play, and takes down
/// what the window host would draw in that frame. Needs an open window: texts are measured in raylib's font.
/// </summary>
internal static class MainSceneCapture
{
    public static SceneSnapshot Take(int width, int height, int framesBefore)
    {
        // The fixed seed starts the world's random numbers at the same point on every run, which
        // keeps captures comparable.
        var world = new World(new WorldOptions { Seed = 7 });
        world.MakeCurrent();
        world.SetScreenSize(width, height);
        GameContent.Register(world);
        world.LoadSceneNow(GameContent.FirstScene);
        var host = new HeadlessHost(world);
        host.RunFrames(framesBefore);

        Camera camera = Camera.Main ?? throw new InvalidOperationException("The scene has no main camera.");
        var snapshot = new SceneSnapshot { Background = RaylibConvert.ToRaylib(camera.BackgroundColor) };
        Matrix4x4 view = camera.WorldToCameraMatrix;
        // The cast keeps the division in floating point: 1280 by 720 gives about 1.78, where
        // integer division would give 1.
        Matrix4x4 projection = camera.ProjectionMatrix(width / (float)height);
        snapshot.View = RaylibConvert.ToRaylib(view);
        snapshot.Projection = RaylibConvert.ToRaylib(projection);
        RenderScene scene = world.Rendering;
        Light? light = scene.MainLight;
        // Normalising a zero vector gives NaN, so a missing light or one without a direction falls
        // back to straight down. With no light at all the colour below is zero too, which leaves
        // ambient alone.
        snapshot.LightTravel = light is null || light.Direction.LengthSquared() == 0f ? -Vector3.UnitY : Vector3.Normalize(light.Direction);
        snapshot.LightColour = light is null ? Vector3.Zero : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        snapshot.Ambient = new Vector3(scene.AmbientColor.R, scene.AmbientColor.G, scene.AmbientColor.B);

        TakeMeshes(scene, camera, view, height, snapshot);
        // System.Numerics multiplies row vectors from the left, so view comes before projection.
        TakeWorldTexts(scene, camera, view * projection, width, height, snapshot);
        TakePanels(world.UI.BuildWorldDrawList(camera), snapshot);
        TakeCanvas(world.UI.BuildDrawList(), snapshot);
        // The host quits only after every list has been copied out of the live world.
        host.Quit();
        return snapshot;
    }

    /// <summary>
    /// Adds one MeshDraw for each material of each visible renderer, opaque draws first and
    /// transparent ones after them. MainSceneLoop relies on that split, as it turns depth writes
    /// off at the first transparent draw and leaves them off for the rest.
    /// </summary>
    private static void TakeMeshes(RenderScene scene, Camera camera, Matrix4x4 view, int height, SceneSnapshot snapshot)
    {
        var detail = new RoundShapeDetail();
        var opaque = new List<(MeshDraw Draw, float Distance)>();
        var transparent = new List<(MeshDraw Draw, float Distance)>();
        Vector3 eye = camera.Transform.Position;
        for (int i = 0; i < scene.RendererCount; i++)
        {
            MeshRenderer renderer = scene.Renderer(i);
            if (!renderer.IsVisible) continue;
            Matrix4x4 model = renderer.Transform.LocalToWorldMatrix;
            Engine.Mesh mesh = detail.Choose(scene, renderer.Mesh!, model, camera, view, height);
            // Triangles holds three indices per triangle, so fewer than three means there is
            // nothing to draw.
            if (mesh.VertexCount == 0 || mesh.Triangles.Length < 3) continue;
            (Vector3 min, Vector3 max) = mesh.Bounds();
            // Distance runs from the eye to the centre of the mesh's bounds in world space. It
            // stays squared because only the order matters.
            float distance = Vector3.DistanceSquared(Vector3.Transform((min + max) * 0.5f, model), eye);
            for (int m = 0; m < renderer.MaterialCount; m++)
            {
                Material? material = renderer.MaterialAt(m);
                if (material is null) continue;
                MaterialDrawState state = material.DrawState;
                // A queue equal to the threshold still counts as opaque.
                bool isTransparent = material.EffectiveRenderQueue > Material.TransparentQueueThreshold;
                var colour = new Engine.Color(state.Color.X, state.Color.Y, state.Color.Z, state.Color.W);
                // A negative determinant means the model matrix mirrors the mesh, as a scale of
                // (-1, 1, 1) does. That reverses the winding on screen, so the flag tells the loop
                // to cull the other side.
                var draw = new MeshDraw(mesh, RaylibConvert.ToRaylib(model), RaylibConvert.ToRaylib(colour), state.Texture, state.UvScaleOffset, state.Lit, isTransparent, model.GetDeterminant() < 0f);
                (isTransparent ? transparent : opaque).Add((draw, distance));
                // Each material draws the whole mesh again and is counted again: a 12-triangle
                // cube with two materials adds 24.
                snapshot.TriangleCount += mesh.Triangles.Length / 3;
            }
        }
        // Near first lets the depth test reject hidden opaque pixels early; far first below lets
        // transparent surfaces blend over what lies behind them.
        opaque.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach ((MeshDraw draw, _) in opaque) snapshot.Meshes.Add(draw);
        foreach ((MeshDraw draw, _) in transparent) snapshot.Meshes.Add(draw);
    }

    /// <summary>
    /// Projects each world text to a screen anchor, sorts them far first, and lays out their lines
    /// with raylib's font widths. Texts that TryPlace turns down are left out.
    /// </summary>
    private static void TakeWorldTexts(RenderScene scene, Camera camera, Matrix4x4 viewProjection, int width, int height, SceneSnapshot snapshot)
    {
        Matrix4x4 view = camera.WorldToCameraMatrix;
        var placed = new List<PlacedText>();
        for (int i = 0; i < scene.TextCount; i++)
        {
            if (WorldTextRenderer.TryPlace(scene.Text(i), camera, view, viewProjection, width, height, out PlacedText text)) placed.Add(text);
        }
        placed.Sort(WorldTextRenderer.FarFirst);
        foreach ((TextMesh text, Vector2 anchor, float size, _) in placed)
        {
            string[] lines = text.Text.Split('\n');
            float lineHeight = FontGlyphs.LineHeight(size);
            // Centres the block of lines on the anchor, with y growing downwards: two lines of
            // height 30 at anchor 100 start at 70 and 100. Empty lines take up height too.
            float top = anchor.Y - lines.Length * lineHeight * 0.5f;
            // The shadow shifts by 6% of the size but at least one pixel: size 50 gives 3, size 10
            // gives 1 rather than 0.6.
            var shadowOffset = new Vector2(MathF.Max(1f, size * 0.06f));
            for (int line = 0; line < lines.Length; line++)
            {
                float lineWidth = BareText.Width(lines[line], size);
                float left = text.Alignment switch
                {
                    TextMeshAlignment.Left => anchor.X,
                    TextMeshAlignment.Right => anchor.X - lineWidth,
                    _ => anchor.X - lineWidth * 0.5f,
                };
                var at = new Vector2(left, top + line * lineHeight);
                if (text.ShadowColor.A > 0f) snapshot.Texts.Add(new TextDraw(lines[line], at + shadowOffset, size, RaylibConvert.ToRaylib(text.ShadowColor)));
                snapshot.Texts.Add(new TextDraw(lines[line], at, size, RaylibConvert.ToRaylib(text.Color)));
            }
        }
    }

    /// <summary>
    /// Turns each batch, a range of commands in one shared list, into a panel with its own matrix.
    /// Positions stay in canvas units, and batch order is kept.
    /// </summary>
    private static void TakePanels(WorldCanvasDrawList list, SceneSnapshot snapshot)
    {
        ReadOnlySpan<WorldCanvasBatch> batches = list.Batches;
        for (int b = 0; b < batches.Length; b++)
        {
            var panel = new CanvasPanel { DrawToWorld = batches[b].DrawToWorld };
            for (int i = batches[b].CommandStart; i < batches[b].CommandStart + batches[b].CommandCount; i++)
            {
                UIDrawCommand command = list.Commands[i];
                if (command.Color.A <= 0f) continue;
                if (command.Kind == UIDrawKind.Quad) panel.Quads.Add(Quad(command));
                else if (command.Kind == UIDrawKind.Text) panel.Texts.Add(new TextDraw(command.TextSpan.ToString(), command.Rect.Position, command.FontSize, RaylibConvert.ToRaylib(command.Color)));
            }
            snapshot.Panels.Add(panel);
        }
    }

    private static ScreenQuad Quad(in UIDrawCommand command) => new(
        new Raylib_cs.Rectangle(command.Rect.X, command.Rect.Y, command.Rect.Width, command.Rect.Height),
        RaylibConvert.ToRaylib(command.Color),
        command.Texture,
        new Raylib_cs.Rectangle(command.Source.X, command.Source.Y, command.Source.Width, command.Source.Height));

    /// <summary>
    /// Sorts the screen canvas's visible commands into quads, triangles and texts, applying each
    /// command's transform so that the results are in screen pixels.
    /// </summary>
    private static void TakeCanvas(UIDrawList list, SceneSnapshot snapshot)
    {
        ReadOnlySpan<UIVertex> vertices = list.Vertices;
        for (int i = 0; i < list.Count; i++)
        {
            UIDrawCommand command = list[i];
            if (command.Color.A <= 0f) continue;
            Raylib_cs.Color colour = RaylibConvert.ToRaylib(command.Color);
            Matrix3x2 transform = command.Transform;
            switch (command.Kind)
            {
                // A ScreenQuad is an upright rectangle, so only an untransformed one can stay a
                // quad. The next case sends the four corners, in order round the edge, to AddFan
                // as two triangles.
                case UIDrawKind.Quad when transform.IsIdentity:
                    snapshot.Quads.Add(Quad(command));
                    break;
                case UIDrawKind.Quad:
                    Vector2 topLeft = command.Rect.Position, size = command.Rect.Size;
                    AddFan(snapshot, [topLeft, topLeft + new Vector2(size.X, 0f), topLeft + size, topLeft + new Vector2(0f, size.Y)], transform, colour);
                    break;
                case UIDrawKind.Polygon:
                    ReadOnlySpan<UIVertex> fan = vertices.Slice(command.VertexStart, command.VertexCount);
                    var points = new Vector2[fan.Length];
                    for (int k = 0; k < fan.Length; k++) points[k] = fan[k].Position;
                    AddFan(snapshot, points, transform, colour);
                    break;
                default:
                    snapshot.Texts.Add(new TextDraw(command.TextSpan.ToString(), Vector2.Transform(command.Rect.Position, transform), command.FontSize, colour));
                    break;
            }
        }
    }

    /// <summary>
    /// Splits a polygon into triangles that share its first point, which suits convex outlines: n
    /// points give n - 2 triangles, and fewer than three give none. The points array is overwritten
    /// with the transformed positions, so callers pass one they don't need afterwards.
    /// </summary>
    private static void AddFan(SceneSnapshot snapshot, Vector2[] points, Matrix3x2 transform, Raylib_cs.Color colour)
    {
        for (int k = 0; k < points.Length; k++) points[k] = Vector2.Transform(points[k], transform);
        for (int k = 1; k + 1 < points.Length; k++)
        {
            Vector2 a = points[0], b = points[k], c = points[k + 1];
            Vector2 ab = b - a, ac = c - a;
            // raylib's DrawTriangle expects counter-clockwise points. With y down, a positive
            // cross product means clockwise: (0,0), (10,0), (10,10) gives 100, so the last two
            // swap. The test comes after the transform because a mirroring transform reverses the
            // winding.
            if (ab.X * ac.Y - ab.Y * ac.X > 0f) (b, c) = (c, b);
            snapshot.Triangles.Add(new ScreenTriangle(a, b, c, colour));
        }
    }
}
