namespace SushiBelt.Engine;

/// <summary>
/// Text placed in the world that always faces the camera, centred vertically on its object's position.
/// Lines are split at '\n'. Characters no bundled font has show as a box.
/// </summary>
public sealed class TextMesh : Component, ISceneListed
{
    private string text = string.Empty;
    private Font font = Font.Default;

    int ISceneListed.SceneIndex { get; set; } = -1;

    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    /// <summary>The face it is drawn in; characters it lacks come from the default font. Null sets the default.</summary>
    public Font Font
    {
        get => font;
        set => font = value ?? Font.Default;
    }

    /// <summary>Height of one line in world units, times the object's world scale on y.</summary>
    public float Size { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public TextMeshAlignment Alignment { get; set; } = TextMeshAlignment.Center;

    /// <summary>A soft shadow just below and right of the letters, for reading over a busy scene; clear for none.</summary>
    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    public bool Enabled { get; set; } = true;

    public bool IsVisible => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy && Text.Length > 0;

    /// <summary>Line height in world units, with the object's scale.</summary>
    public float WorldSize => Size * MathF.Abs(Transform.LossyScale.Y);

    internal override void OnAttached() => GameObject.World.Rendering.Add(this);

    internal override void OnRemoved() => GameObject.World.Rendering.Remove(this);
}
