namespace SushiBelt.Game.Content;

/// <summary>A text in the world that faces the camera, named after what it says.</summary>
public sealed class WorldLabel : Node<Engine.TextMesh>
{
    public WorldLabel(string text, float size)
        : base(text + " Label")
    {
        Component.Text = text;
        Component.Size = size;
    }
}
