using System.Numerics;
using Raylib_cs;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>
/// The 3D pass: every visible mesh renderer through our shader, opaque queues first, then transparent ones back
/// to front. Our front faces wind clockwise on screen, which GL calls back faces, so GL's front faces are culled.
/// </summary>
internal sealed class SceneRenderer
{
    private const int CullGlFront = 0;
    private const int CullGlBack = 1;

    private readonly LitShaders shaders;
    private LitShader? shader;
    private readonly GpuMeshCache meshes;
    private readonly GpuTextureCache textures;
    private readonly DrawList list = new();
    private int blendSource, blendDestination, cullMode;
    private bool? depthWrite;

    public SceneRenderer(LitShaders shaders, GpuMeshCache meshes, GpuTextureCache textures)
    {
        this.shaders = shaders;
        this.meshes = meshes;
        this.textures = textures;
    }

    /// <summary>Triangles sent in the last frame.</summary>
    public int TrianglesDrawn { get; private set; }

    public void Draw(World world, Camera camera, int width, int height, int frame)
    {
        TrianglesDrawn = 0;
        RenderScene scene = world.Rendering;
        list.Build(scene, camera, height, meshes, frame);
        if (list.Count == 0) return;

        Matrix4x4 viewProjection = camera.WorldToCameraMatrix * camera.ProjectionMatrix(width / (float)Math.Max(1, height));
        Light? light = scene.MainLight;
        Vector3 travel = light is null || light.Direction.LengthSquared() == 0f ? -Vector3.UnitY : Vector3.Normalize(light.Direction);
        Vector3 lightColour = light is null ? Vector3.Zero : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        SushiBelt.Engine.Color ambient = scene.AmbientColor;

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        shaders.BeginFrame(travel, lightColour, new Vector3(ambient.R, ambient.G, ambient.B));
        shader = null;
        Rlgl.ActiveTextureSlot(0);
        blendSource = blendDestination = cullMode = -1;
        depthWrite = null;
        for (int i = 0; i < list.Count; i++) DrawOne(list[i], viewProjection);

        Rlgl.DisableVertexArray();
        LitShader.End();
        Rlgl.SetCullFace(CullGlBack);
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthTest();
    }

    private void DrawOne(in DrawItem item, Matrix4x4 viewProjection)
    {
        MaterialDrawState state = item.Material.DrawState;
        UseShader(shaders.For(state.Texture is not null, state.AlphaCutoff > 0f));
        SetBlend(BlendFactors.ToGl(state.Source), BlendFactors.ToGl(state.Destination));
        SetDepthWrite(state.DepthWrite);
        // A mirroring scale turns the winding around.
        SetCull(item.Model.GetDeterminant() < 0f ? CullGlBack : CullGlFront);

        Matrix4x4.Invert(item.Model, out Matrix4x4 inverseModel);
        // The normal matrix is the inverse transpose; in raylib's transposed layout that is the inverse itself.
        shader!.SetObject(RaylibConvert.ToRaylib(item.Model * viewProjection), inverseModel);
        shader.SetSurface(state.Color, state.UvScaleOffset, state.AlphaCutoff, state.Premultiply, state.Lit);
        Rlgl.EnableTexture(state.Texture is null ? Rlgl.GetTextureIdDefault() : textures.GetGpu(state.Texture).Id);

        GpuMesh mesh = item.Mesh;
        Rlgl.EnableVertexArray(mesh.VertexArray);
        unsafe
        {
            if (mesh.Indexed) Rlgl.DrawVertexArrayElements(0, mesh.ElementCount, null);
            else Rlgl.DrawVertexArray(0, mesh.ElementCount);
        }
        TrianglesDrawn += mesh.ElementCount / 3;
    }

    private void SetBlend(int source, int destination)
    {
        if (source == blendSource && destination == blendDestination) return;
        blendSource = source;
        blendDestination = destination;
        // Alpha is blended the usual way whatever the colour does, so the frame stays opaque.
        Rlgl.SetBlendFactorsSeparate(source, destination, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        // Changing raylib's blend mode flushes its batch, which leaves no shader in use.
        shader!.Use();
    }

    private void UseShader(LitShader variant)
    {
        if (ReferenceEquals(variant, shader)) return;
        shader = variant;
        variant.Use();
    }

    private void SetDepthWrite(bool on)
    {
        if (depthWrite == on) return;
        depthWrite = on;
        if (on) Rlgl.EnableDepthMask();
        else Rlgl.DisableDepthMask();
    }

    private void SetCull(int mode)
    {
        if (mode == cullMode) return;
        cullMode = mode;
        Rlgl.SetCullFace(mode);
    }
}
