using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// Something a canvas draws: an image or a text. It needs a rect transform (added with it). A raycast target
/// takes the pointer: the topmost one under the pointer gets the pointer events; others let them through.
/// </summary>
public abstract class Graphic : Behaviour
{
    private bool target = true;

    public Color color { get; set; } = Color.White;

    public bool raycastTarget
    {
        get => target;
        set
        {
            if (target == value) return;
            target = value;
            if (IsAttached) GameObject.World.UI.TargetsChanged();
        }
    }

    public RectTransform rectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The root canvas this graphic is drawn on, if any.</summary>
    public Canvas? canvas => rectTransform.canvas;

    /// <summary>The colour tint of a selectable that targets this graphic (normal, hover, pressed, disabled).</summary>
    internal Color Tint { get; set; } = Color.White;

    internal override void OnAttached()
    {
        if (GetComponent<RectTransform>() is null) GameObject.AddComponent<RectTransform>();
    }

    internal override void OnEnabledChanged() => UISystem.RectOrGraphicChanged(this);

    /// <summary>Adds the draw commands: one copy per shadow on the object first, then the graphic itself.</summary>
    internal void Emit(UIDrawList list, in LayoutFrame frame, float screenHeight)
    {
        Color tinted = color * Tint;
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Shadow shadow || !shadow.IsActiveAndEnabled) continue;
            Vector2 offset = shadow.effectDistance * frame.Scale;
            Color shade = shadow.effectColor;
            EmitShape(list, frame, screenHeight, new Vector2(offset.X, -offset.Y), shade.WithAlpha(shade.A * tinted.A), true);
        }
        EmitShape(list, frame, screenHeight, Vector2.Zero, tinted, false);
    }

    /// <summary>Adds this graphic's commands, moved by <paramref name="offset"/> pixels (y down), in <paramref name="tinted"/>.</summary>
    internal abstract void EmitShape(UIDrawList list, in LayoutFrame frame, float screenHeight, Vector2 offset, Color tinted, bool isShadow);

    /// <summary>A y-up pixel rectangle in the host's top-left, y-down pixels.</summary>
    internal static Rect TopDown(Rect pixelRect, float screenHeight, Vector2 offset) =>
        new(pixelRect.X + offset.X, screenHeight - pixelRect.YMax + offset.Y, pixelRect.Width, pixelRect.Height);
}
