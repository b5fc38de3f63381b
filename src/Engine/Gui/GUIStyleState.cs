namespace SushiBelt.Engine;

/// <summary>The look of a GUI style in its normal state.</summary>
public sealed class GUIStyleState
{
    public GUIStyleState()
    {
    }

    public GUIStyleState(GUIStyleState other)
    {
        textColor = other.textColor;
        background = other.background;
    }

    public Color textColor { get; set; } = Color.Black;

    /// <summary>Stretched over the label's rectangle behind the text, when set.</summary>
    public Texture2D? background { get; set; }
}
