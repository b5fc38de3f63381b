namespace SushiBelt.Engine;

/// <summary>
/// What a world shows: its mesh renderers, lights, world-space texts, the ambient colour and the screen
/// captures asked for. Components list themselves here; the window host reads it every frame.
/// </summary>
public sealed class RenderScene
{
    private readonly SceneList<MeshRenderer> renderers = new();
    private readonly SceneList<TextMesh> texts = new();
    private readonly List<Light> lights = [];
    private readonly List<CaptureRequest> captures = [];
    private readonly Mesh?[] primitiveMeshes = new Mesh?[Enum.GetValues<PrimitiveType>().Length];
    private Material? defaultMaterial;
    private readonly Dictionary<Color, Material> colorMaterials = [];

    /// <summary>Light that reaches every surface from all sides, added to the directional light.</summary>
    public Color AmbientColor { get; set; } = new(0.38f, 0.4f, 0.45f);

    public int RendererCount => renderers.Count;

    public int TextCount => texts.Count;

    /// <summary>The material primitives get unless they are given their own.</summary>
    public Material DefaultMaterial => defaultMaterial ??= new Material(Shader.Standard, "Default-Material");

    /// <summary>
    /// One standard material per colour, shared by every renderer that asks for it: objects that look alike cost
    /// one material between them. A renderer that changes its look through <see cref="MeshRenderer.Material"/>
    /// gets its own copy, so the shared one never changes.
    /// </summary>
    public Material SharedColorMaterial(Color color)
    {
        if (!colorMaterials.TryGetValue(color, out Material? material))
        {
            material = new Material(Shader.Standard) { Color = color };
            colorMaterials.Add(color, material);
        }
        return material;
    }

    /// <summary>The first active, enabled light in the order the lights were added, or none.</summary>
    public Light? MainLight
    {
        get
        {
            for (int i = 0; i < lights.Count; i++)
            {
                if (lights[i].IsVisible) return lights[i];
            }
            return null;
        }
    }

    /// <summary>Screen captures waiting for the end of the drawn frame.</summary>
    public IReadOnlyList<CaptureRequest> PendingCaptures => captures;

    internal MeshRenderer Renderer(int index) => renderers[index];

    internal TextMesh Text(int index) => texts[index];

    internal void Add(MeshRenderer renderer) => renderers.Add(renderer);

    internal void Remove(MeshRenderer renderer) => renderers.Remove(renderer);

    internal void Add(TextMesh text) => texts.Add(text);

    internal void Remove(TextMesh text) => texts.Remove(text);

    internal void Add(Light light)
    {
        if (!lights.Contains(light)) lights.Add(light);
    }

    internal void Remove(Light light) => lights.Remove(light);

    internal CaptureRequest RequestCapture(string path)
    {
        var request = new CaptureRequest(Path.GetFullPath(path));
        captures.Add(request);
        return request;
    }

    /// <summary>Hands the pending captures to the host and forgets them.</summary>
    internal void TakeCaptures(List<CaptureRequest> into)
    {
        into.AddRange(captures);
        captures.Clear();
    }

    /// <summary>One mesh per primitive type, shared by every primitive object of this world.</summary>
    internal Mesh SharedPrimitiveMesh(PrimitiveType type) => primitiveMeshes[(int)type] ??= Primitives.CreateMesh(type);
}
