namespace SushiBelt.Game.Content;

/// <summary>A text that shows a number through its format, "(data)" standing for the number: "Coins (data)".</summary>
public sealed class UiField : UiText
{
    public UiField(string name, string format)
        : base(name, string.Empty)
    {
        Field = GameObject.AddComponent<FormatTxt>();
        Field.txt = Text;
        Field.format = format;
    }

    public FormatTxt Field { get; }
}
