using System.Globalization;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>A number field: the number put into a caption format.</summary>
public sealed class FormatTxt : MB
{
    public Text? txt;
    public string format = "(data)";

    public void Data(float data)
    {
        if (txt is null) return;
        string value = data.ToString(CultureInfo.InvariantCulture);
        txt.text = format.Contains("(data)", StringComparison.Ordinal) ? format.Replace("(data)", value, StringComparison.Ordinal) : format + value;
    }
}
