/*
 * Keeps a mesh's look as named values in three dictionaries plus a keyword list, a shader and a
 * queue number, and turns them into one flat record for drawing. Every setter that changes a value
 * marks the cached record stale, and the next read of DrawState rebuilds it, so a run of changes
 * costs one rebuild. The main colour and texture properties are shortcuts into the same stores,
 * under fixed names. SetRenderMode goes through these setters too, while CopyPropertiesFrom writes
 * the stores directly and marks the record stale itself.
 */
using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// How a mesh looks: a shader, named colour / number / texture properties, shader keywords and a render queue.
/// The main colour and texture live under "_Color" and "_MainTex"; the blend set-up under "_SrcBlend",
/// "_DstBlend", "_ZWrite" and the alpha keywords (see <see cref="SetRenderMode"/>).
/// </summary>
public sealed class Material
{
    /// <summary>Render queues above this draw after the opaque ones, sorted back to front.</summary>
    public const int TransparentQueueThreshold = 2500;

    /// <summary>
    /// The three stores are separate, so one name can hold a colour, a number and a texture at
    /// once; names are matched case-sensitively.
    /// </summary>
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> numbers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextureSlot> textures = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds each keyword at most once, because EnableKeyword checks before adding; DisableKeyword
    /// relies on this, as Remove takes out only the first match.
    /// </summary>
    private readonly List<string> keywords = [];
    private Shader shader;
    /// <summary>
    /// Any negative value, not just -1, falls back to the shader's default queue.
    /// </summary>
    private int renderQueue = -1;
    /// <summary>
    /// Starts true so that the first read of DrawState builds the record instead of returning an
    /// empty one.
    /// </summary>
    private bool stateDirty = true;
    private MaterialDrawState drawState;

    public Material(Shader shader, string name = "Material")
    {
        this.shader = shader;
        Name = name;
        // The defaults from here on describe an opaque white material: source factor One,
        // destination Zero and depth writes on. The 0.5 cutoff has no effect on the draw state
        // until the alpha test keyword is enabled.
        colors[MaterialNames.Color] = Engine.Color.White;
        numbers[MaterialNames.SrcBlend] = (int)BlendFactor.One;
        numbers[MaterialNames.DstBlend] = (int)BlendFactor.Zero;
        numbers[MaterialNames.ZWrite] = 1f;
        numbers[MaterialNames.Cutoff] = 0.5f;
        textures[MaterialNames.MainTexture] = TextureSlot.Empty;
    }

    /// <summary>A copy with the same shader, properties, keywords and queue; textures are shared, not copied.</summary>
    public Material(Material source)
        : this(source.shader, source.Name)
    {
        // Replaces the defaults the chained constructor has just stored, and also brings over the
        // queue.
        CopyPropertiesFrom(source);
    }

    public string Name { get; set; }

    public Shader Shader
    {
        get => shader;
        set
        {
            // Properties and keywords survive a shader change, but the resolved state also holds
            // the shader's Lit flag and possibly its default queue, so it must be rebuilt.
            shader = value;
            stateDirty = true;
        }
    }

    /// <summary>The queue this material draws in; -1 uses the shader's own.</summary>
    public int RenderQueue
    {
        get => renderQueue;
        set
        {
            renderQueue = value;
            stateDirty = true;
        }
    }

    /// <summary>The queue the material actually draws in.</summary>
    public int EffectiveRenderQueue => renderQueue < 0 ? shader.DefaultRenderQueue : renderQueue;

    public Color Color
    {
        get => GetColor(MaterialNames.Color);
        set => SetColor(MaterialNames.Color, value);
    }

    public Texture2D? MainTexture
    {
        get => GetTexture(MaterialNames.MainTexture);
        set => SetTexture(MaterialNames.MainTexture, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MaterialNames.MainTexture);
        set => SetTextureOffset(MaterialNames.MainTexture, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MaterialNames.MainTexture);
        set => SetTextureScale(MaterialNames.MainTexture, value);
    }

    /// <summary>
    /// This is the live list behind a read-only interface, so later keyword changes show up in it.
    /// </summary>
    public IReadOnlyList<string> ShaderKeywords => keywords;

    /// <summary>
    /// A texture name counts as present once its texture, offset or scale has been set, even if the
    /// texture itself is null.
    /// </summary>
    public bool HasProperty(string name) => colors.ContainsKey(name) || numbers.ContainsKey(name) || textures.ContainsKey(name);

    /// <summary>The colour under <paramref name="name"/>; transparent black when there is none.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out Color c) ? c : Engine.Color.Clear;

    public void SetColor(string name, Color value)
    {
        colors[name] = value;
        stateDirty = true;
    }

    /// <summary>The number under <paramref name="name"/>; 0 when there is none. Ints and floats share one store.</summary>
    public float GetFloat(string name) => numbers.TryGetValue(name, out float v) ? v : 0f;

    public void SetFloat(string name, float value)
    {
        numbers[name] = value;
        stateDirty = true;
    }

    /// <summary>
    /// Rounds to the nearest whole number, with halves going to the even one: 2.5 gives 2 and 3.5
    /// gives 4. A missing name gives 0.
    /// </summary>
    public int GetInt(string name) => (int)MathF.Round(GetFloat(name));

    public void SetInt(string name, int value) => SetFloat(name, value);

    public Texture2D? GetTexture(string name) => textures.TryGetValue(name, out TextureSlot slot) ? slot.Texture : null;

    /// <summary>
    /// Replaces only the texture and keeps the slot's offset and scale; a name not yet stored
    /// starts from the empty slot.
    /// </summary>
    public void SetTexture(string name, Texture2D? texture) => SetSlot(name, Slot(name) with { Texture = texture });

    public Vector2 GetTextureOffset(string name) => Slot(name).Offset;

    public void SetTextureOffset(string name, Vector2 offset) => SetSlot(name, Slot(name) with { Offset = offset });

    public Vector2 GetTextureScale(string name) => Slot(name).Scale;

    public void SetTextureScale(string name, Vector2 scale) => SetSlot(name, Slot(name) with { Scale = scale });

    public void EnableKeyword(string keyword)
    {
        if (keywords.Contains(keyword)) return;
        keywords.Add(keyword);
        stateDirty = true;
    }

    public void DisableKeyword(string keyword)
    {
        if (keywords.Remove(keyword)) stateDirty = true;
    }

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>Switches to one of the four standard blend set-ups: blend factors, depth writes, alpha keywords and queue.</summary>
    public void SetRenderMode(RenderMode mode)
    {
        (BlendFactor src, BlendFactor dst, bool zWrite, string? keyword, int queue) = mode switch
        {
            RenderMode.Opaque => (BlendFactor.One, BlendFactor.Zero, true, null, -1),
            RenderMode.Cutout => (BlendFactor.One, BlendFactor.Zero, true, MaterialNames.AlphaTest, 2450),
            RenderMode.Fade => (BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha, false, MaterialNames.AlphaBlend, 3000),
            RenderMode.Transparent => (BlendFactor.One, BlendFactor.OneMinusSrcAlpha, false, MaterialNames.AlphaPremultiply, 3000),
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown render mode."),
        };
        // An unknown mode has already thrown in the switch above, so the material is never left
        // half changed. Going from Cutout to Fade, for example, sets SrcAlpha and
        // OneMinusSrcAlpha, turns depth writes off, swaps the alpha test keyword for alpha blend
        // and moves the queue from 2450 to 3000.
        SetInt(MaterialNames.SrcBlend, (int)src);
        SetInt(MaterialNames.DstBlend, (int)dst);
        SetInt(MaterialNames.ZWrite, zWrite ? 1 : 0);
        // At most one of the three alpha keywords stays on; for Opaque the keyword is null, so all
        // three go off.
        SetKeyword(MaterialNames.AlphaTest, keyword == MaterialNames.AlphaTest);
        SetKeyword(MaterialNames.AlphaBlend, keyword == MaterialNames.AlphaBlend);
        SetKeyword(MaterialNames.AlphaPremultiply, keyword == MaterialNames.AlphaPremultiply);
        // Overwrites any queue set by hand, so a custom queue has to be assigned after the mode.
        RenderQueue = queue;
    }

    /// <summary>Takes every property, keyword and the queue of <paramref name="source"/>; the shader and name stay.</summary>
    public void CopyPropertiesFrom(Material source)
    {
        colors.Clear();
        numbers.Clear();
        textures.Clear();
        keywords.Clear();
        foreach (KeyValuePair<string, Color> pair in source.colors) colors[pair.Key] = pair.Value;
        foreach (KeyValuePair<string, float> pair in source.numbers) numbers[pair.Key] = pair.Value;
        // Slots are copied with their offset and scale, so later tiling changes on one material do
        // not affect the other.
        foreach (KeyValuePair<string, TextureSlot> pair in source.textures) textures[pair.Key] = pair.Value;
        keywords.AddRange(source.keywords);
        renderQueue = source.renderQueue;
        stateDirty = true;
    }

    /// <summary>
    /// Rebuilt only when something has changed since the last read. Code that writes the fields
    /// directly must set stateDirty, or drawing goes on with the old values.
    /// </summary>
    internal MaterialDrawState DrawState
    {
        get
        {
            if (stateDirty)
            {
                drawState = ResolveDrawState();
                stateDirty = false;
            }
            return drawState;
        }
    }

    /// <summary>
    /// Scale goes in x and y, offset in z and w: scale (2, 3) with offset (0.5, 0) gives (2, 3,
    /// 0.5, 0). The cutoff is -1 without the alpha test keyword, a threshold no alpha from 0 to 1
    /// falls below. The alpha blend keyword is not read here; blending follows from the two
    /// factors.
    /// </summary>
    private MaterialDrawState ResolveDrawState()
    {
        TextureSlot main = Slot(MaterialNames.MainTexture);
        return new MaterialDrawState(
            Color.ToVector4(),
            main.Texture,
            new Vector4(main.Scale, main.Offset.X, main.Offset.Y),
            (BlendFactor)GetInt(MaterialNames.SrcBlend),
            (BlendFactor)GetInt(MaterialNames.DstBlend),
            GetInt(MaterialNames.ZWrite) != 0,
            IsKeywordEnabled(MaterialNames.AlphaTest) ? GetFloat(MaterialNames.Cutoff) : -1f,
            IsKeywordEnabled(MaterialNames.AlphaPremultiply),
            shader.Lit,
            EffectiveRenderQueue);
    }

    private void SetKeyword(string keyword, bool on)
    {
        if (on) EnableKeyword(keyword);
        else DisableKeyword(keyword);
    }

    private TextureSlot Slot(string name) => textures.TryGetValue(name, out TextureSlot slot) ? slot : TextureSlot.Empty;

    private void SetSlot(string name, TextureSlot slot)
    {
        textures[name] = slot;
        stateDirty = true;
    }

    public override string ToString() => Name;
}
