namespace SushiBelt.Engine;

/// <summary>One entry of a drop-down list.</summary>
public sealed class DropdownOption
{
    public DropdownOption(string text) => this.text = text;

    public string text { get; set; }
}
