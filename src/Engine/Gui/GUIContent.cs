namespace SushiBelt.Engine;

/// <summary>What a GUI label shows.</summary>
public sealed class GUIContent
{
    public GUIContent(string? text = null) => this.text = text ?? string.Empty;

    public string text { get; set; }
}
