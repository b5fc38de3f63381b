using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// A screen canvas: its children are widgets drawn over the 3D view, laid out in canvas units that scale with
/// the window from <see cref="referenceResolution"/>. A root canvas covers the screen; its centre is the origin of
/// its children's anchored positions, x right and y up; one canvas unit is <see cref="scaleFactor"/> pixels.
/// Canvases draw in <see cref="sortingOrder"/> (higher on top; equal orders in creation order). A canvas inside
/// another canvas is laid out as a plain child of it. A disabled or inactive canvas draws nothing and gets no events.
/// A world-space canvas is instead a panel in the scene: its rect transform's size and pivot give its area in
/// canvas units, its transform maps them into the world (a scale of <see cref="WorldUnitsPerCanvasUnit"/> suits
/// panels read from the game's camera), and the pointer reaches it along the camera's ray, after every screen canvas.
/// </summary>
public sealed class Canvas : Behaviour
{
    private Vector2 reference = new(1920f, 1080f);
    private float match;
    private float minimumWidth;
    private CanvasRenderMode mode;
    private int order;

    /// <summary>
    /// The scale that makes one canvas unit about one pixel at 1280×720 for a camera some 15–25 units away, so a
    /// panel of 200×80 units reads well there.
    /// </summary>
    public const float WorldUnitsPerCanvasUnit = 0.025f;

    public Vector2 referenceResolution
    {
        get => reference;
        set
        {
            if (value.X > 0f && value.Y > 0f && float.IsFinite(value.X) && float.IsFinite(value.Y))
            {
                reference = value;
                Relayout();
            }
            else GameObject.World.Log.Warning($"Ignored the reference resolution {value} for {Name}: it must be positive.");
        }
    }

    /// <summary>0 scales with the screen width, 1 with its height, between blends the two (in log space).</summary>
    public float matchWidthOrHeight
    {
        get => match;
        set
        {
            match = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : match;
            Relayout();
        }
    }

    /// <summary>
    /// The least width in canvas units a screen canvas spans: on a screen narrower than that, taller than the reference
    /// shape, the canvas scales with the screen's width instead, so a row laid out for that width still fits. 0: none.
    /// </summary>
    public float minWidth
    {
        get => minimumWidth;
        set
        {
            minimumWidth = float.IsFinite(value) && value > 0f ? value : 0f;
            Relayout();
        }
    }

    public int sortingOrder
    {
        get => order;
        set
        {
            if (order == value) return;
            order = value;
            if (IsAttached) GameObject.World.UI.SortOrderChanged();
        }
    }

    public CanvasRenderMode renderMode
    {
        get => mode;
        set
        {
            mode = value;
            Relayout();
            if (value == CanvasRenderMode.WorldSpace && GetComponent<RectTransform>() is null) GameObject.AddComponent<RectTransform>();
        }
    }

    public bool isWorldSpace => mode == CanvasRenderMode.WorldSpace;

    /// <summary>A world canvas turned like the main camera each frame (order bubbles, price labels) instead of as authored.</summary>
    public bool faceCamera { get; set; }

    /// <summary>Screen pixels per canvas unit at the current screen size.</summary>
    public float scaleFactor => ScaleFactor(new Vector2(World.ScreenWidth, World.ScreenHeight), reference, match, minimumWidth);

    /// <summary>True unless the canvas sits inside another canvas.</summary>
    public bool isRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    internal int Sequence { get; set; }

    internal CanvasLayout Layout { get; } = new();

    public static float ScaleFactor(Vector2 screen, Vector2 reference, float matchWidthOrHeight, float minWidth = 0f)
    {
        float byWidth = MathF.Log2(screen.X / reference.X);
        float byHeight = MathF.Log2(screen.Y / reference.Y);
        float scale = MathF.Pow(2f, byWidth + (byHeight - byWidth) * Math.Clamp(matchWidthOrHeight, 0f, 1f));
        return minWidth > 0f ? MathF.Min(scale, screen.X / minWidth) : scale;
    }

    private void Relayout()
    {
        if (IsAttached) GameObject.World.UI.InvalidateLayout();
    }

    internal override void OnAttached() => GameObject.World.UI.Register(this);

    internal override void OnEnabledChanged() => GameObject.World.UI.NoteChange();

    // What changed on the canvas's own object while it was hidden went unheard.
    internal override void OnActiveChanged()
    {
        Layout.MarkStale();
        GameObject.World.UI.NoteChange();
    }

    internal override void OnRemoved() => GameObject.World.UI.Unregister(this);
}
