using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>A number field: the number put into a caption format.</summary>
public sealed class FormatTxt : MB
{
    public Text? txt;
    public string format = "(data)";

    public void Data(float data)
    {
        if (txt is not null) txt.text = A.Format(format, "(data)", data);
    }
}
