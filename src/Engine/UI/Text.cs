namespace SushiBelt.Engine;

public sealed class Text : Behaviour
{
    public string text = string.Empty;
    public Color color = Color.Black;
}
