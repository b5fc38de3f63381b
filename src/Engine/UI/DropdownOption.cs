namespace SushiBelt.Engine;

/// <summary>One entry of a drop-down list.</summary>
public sealed class DropdownOption
{
    public DropdownOption(string text, Sprite? image = null)
    {
        this.text = text;
        this.image = image;
    }

    public string text { get; set; }

    public Sprite? image { get; set; }
}
