/*
 * Replays a SceneSnapshot for a given number of frames through raylib. The constructor uploads
 * meshes and textures and builds two shader and material pairs, so it needs an open window. Run
 * then draws each frame in a fixed order: meshes and world canvases under the scene's matrices
 * with depth testing, then the screen canvas under raylib's own 2D matrices. raylib batches its 2D
 * calls, so the batch has to be flushed before matrices or depth and culling state change.
 */
using System.Numerics;
using Raylib_cs;
using LogHub = SushiBelt.Engine.LogHub;
using SushiBelt.WindowHost;
using EngineMesh = SushiBelt.Engine.Mesh;
using EngineTexture = SushiBelt.Engine.Texture2D;

namespace SushiBelt.BareRaylib;

/// <summary>
/// Draws a captured frame again and again with nothing but raylib: meshes and textures uploaded once, a lit
/// shader with and without a texture, world canvases and the screen canvas through raylib's 2D calls. Our front
/// faces wind clockwise on screen, so GL's front faces are culled.
/// </summary>
internal sealed class MainSceneLoop : IDisposable
{
    /// <summary>
    /// These are the values rlgl's SetCullFace takes for GL's front and back faces.
    /// </summary>
    private const int CullGlFront = 0;
    private const int CullGlBack = 1;

    private readonly SceneSnapshot snapshot;
    private readonly GpuTextureCache textureUploads = new(new LogHub());
    /// <summary>
    /// Keyed by mesh instance, so draws that share a mesh share one upload, and each upload appears
    /// here once.
    /// </summary>
    private readonly Dictionary<EngineMesh, Mesh> uploaded = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// This array and meshTextures run parallel to snapshot.Meshes: index i in all three is the
    /// same draw.
    /// </summary>
    private readonly Mesh[] meshes;
    private readonly Raylib_cs.Texture2D?[] meshTextures;
    private readonly LitColourShader plain, textured;
    private readonly Material plainMaterial, texturedMaterial;

    public MainSceneLoop(SceneSnapshot snapshot)
    {
        this.snapshot = snapshot;
        meshes = new Mesh[snapshot.Meshes.Count];
        meshTextures = new Raylib_cs.Texture2D?[meshes.Length];
        for (int i = 0; i < meshes.Length; i++)
        {
            MeshDraw draw = snapshot.Meshes[i];
            if (!uploaded.TryGetValue(draw.Mesh, out Mesh mesh)) uploaded[draw.Mesh] = mesh = MeshUpload.Upload(draw.Mesh);
            meshes[i] = mesh;
            meshTextures[i] = Upload(draw.Texture);
        }
        plain = new LitColourShader(false, snapshot.LightTravel, snapshot.LightColour, snapshot.Ambient);
        textured = new LitColourShader(true, snapshot.LightTravel, snapshot.LightColour, snapshot.Ambient);
        plainMaterial = Raylib.LoadMaterialDefault();
        plainMaterial.Shader = plain.Shader;
        texturedMaterial = Raylib.LoadMaterialDefault();
        texturedMaterial.Shader = textured.Shader;
        // Every texture a canvas names is on the GPU before the first frame.
        foreach (CanvasPanel panel in snapshot.Panels) UploadAll(panel.Quads);
        UploadAll(snapshot.Quads);
    }

    public void Run(int frames)
    {
        for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(snapshot.Background);
            // Flushes what is pending under the 2D matrices, which are then saved for the screen
            // canvas.
            Rlgl.DrawRenderBatchActive();
            Matrix4x4 screenProjection = Rlgl.GetMatrixProjection(), screenModelView = Rlgl.GetMatrixModelview();
            Rlgl.SetMatrixProjection(snapshot.Projection);
            Rlgl.SetMatrixModelView(snapshot.View);
            Rlgl.EnableDepthTest();
            DrawMeshes();
            DrawPanels();
            Rlgl.DisableDepthTest();
            // Nothing batched is pending here: DrawMesh draws at once, and DrawPanels flushes its
            // own work. The 2D matrices can therefore come back without another flush.
            Rlgl.SetMatrixProjection(screenProjection);
            Rlgl.SetMatrixModelView(screenModelView);
            // With depth testing off, later draws cover earlier ones: quads lie lowest, then
            // triangles, then texts.
            DrawQuads(snapshot.Quads);
            for (int i = 0; i < snapshot.Triangles.Count; i++)
            {
                ScreenTriangle t = snapshot.Triangles[i];
                Raylib.DrawTriangle(t.A, t.B, t.C, t.Colour);
            }
            DrawTexts(snapshot.Texts);
            Raylib.EndDrawing();
        }
    }

    /// <summary>
    /// Needs the window still open, as unloading makes GL calls. UnloadMaterial also unloads the
    /// shader assigned to the material, so the two LitColourShader objects need no release of their
    /// own. Meshes are freed from the dictionary because the meshes array can hold the same upload
    /// several times.
    /// </summary>
    public void Dispose()
    {
        Raylib.UnloadMaterial(plainMaterial);
        Raylib.UnloadMaterial(texturedMaterial);
        foreach (Mesh mesh in uploaded.Values) Raylib.UnloadMesh(mesh);
        textureUploads.Dispose();
    }

    private Raylib_cs.Texture2D? Upload(EngineTexture? texture) => texture is null ? null : textureUploads.Get(texture);

    private void UploadAll(List<ScreenQuad> quads)
    {
        for (int i = 0; i < quads.Count; i++) Upload(quads[i].Texture);
    }

    /// <summary>
    /// Draws in snapshot order with the plain or textured pair, depending on whether the draw has a
    /// texture.
    /// </summary>
    private unsafe void DrawMeshes()
    {
        bool transparent = false;
        for (int i = 0; i < meshes.Length; i++)
        {
            MeshDraw draw = snapshot.Meshes[i];
            if (draw.Transparent && !transparent)
            {
                transparent = true;
                // Transparent surfaces are still tested against depth but no longer write it, so
                // they don't hide one another. The mask stays off until the loop ends.
                Rlgl.DisableDepthMask();
            }
            Rlgl.SetCullFace(draw.Mirrored ? CullGlBack : CullGlFront);
            Material material = plainMaterial;
            LitColourShader shader = plain;
            if (meshTextures[i] is Raylib_cs.Texture2D texture)
            {
                material = texturedMaterial;
                shader = textured;
                // Material is a struct whose Maps is a pointer, so this write through the local
                // copy lands in the shared material. It is therefore set again for each textured
                // draw, as is the colour below.
                material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
                shader.SetUv(draw.UvScaleOffset);
            }
            shader.SetLit(draw.Lit);
            material.Maps[(int)MaterialMapIndex.Albedo].Color = draw.Colour;
            Raylib.DrawMesh(meshes[i], material, draw.Model);
        }
        // Puts raylib's usual state back. GL clears depth only while the depth mask is on, so
        // leaving it off would carry this frame's depth into the next.
        Rlgl.SetCullFace(CullGlBack);
        Rlgl.EnableDepthMask();
    }

    /// <summary>Depth-tested but not written, both faces showing, as the game's world canvases are.</summary>
    private unsafe void DrawPanels()
    {
        if (snapshot.Panels.Count == 0) return;
        // State applies when a batch is flushed, not when a shape is queued, so earlier work goes
        // out before the state changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < snapshot.Panels.Count; i++)
        {
            CanvasPanel panel = snapshot.Panels[i];
            Matrix4x4 toWorld = panel.DrawToWorld;
            // Between push and pop, rlgl transforms vertices as they are queued. Panels with
            // different matrices can thus share a batch, and the single flush after the loop is
            // enough.
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf((float*)&toWorld);
            DrawQuads(panel.Quads);
            DrawTexts(panel.Texts);
            Rlgl.PopMatrix();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawQuads(List<ScreenQuad> quads)
    {
        for (int i = 0; i < quads.Count; i++)
        {
            ScreenQuad quad = quads[i];
            if (quad.Texture is null) Raylib.DrawRectangleRec(quad.Rect, quad.Colour);
            // The GPU copy keeps the engine's bottom row first, so the source is flipped to stand upright.
            else Raylib.DrawTexturePro(textureUploads.Get(quad.Texture), quad.Source with { Height = -quad.Source.Height }, quad.Rect, Vector2.Zero, 0f, quad.Colour);
        }
    }

    private static void DrawTexts(List<TextDraw> texts)
    {
        for (int i = 0; i < texts.Count; i++) BareText.Draw(texts[i].Text, texts[i].Position, texts[i].Size, texts[i].Colour);
    }
}
