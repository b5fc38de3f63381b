/*
 * Turns the value of a colour tag into a Color, which TextLayout puts on its colour stack.
 * TryParse hands a value that starts with '#' to TryParseHex and looks up other values in the
 * fixed table; neither path falls back on the other. Both report bad input by returning false with
 * a default colour, so the caller decides what to show instead.
 */
using System.Globalization;

namespace SushiBelt.Engine;

/// <summary>Colour values of the &lt;color=…&gt; tag: #RRGGBB, #RRGGBBAA or a name.</summary>
internal static class RichTextColors
{
    private static readonly (string Name, Color Value)[] Named =
    [
        ("red", new Color(1f, 0f, 0f)),
        ("green", new Color(0f, 0.5f, 0f)),
        ("lime", new Color(0f, 1f, 0f)),
        ("blue", new Color(0f, 0f, 1f)),
        ("white", new Color(1f, 1f, 1f)),
        ("black", new Color(0f, 0f, 0f)),
        ("yellow", new Color(1f, 1f, 0f)),
        ("cyan", new Color(0f, 1f, 1f)),
        ("aqua", new Color(0f, 1f, 1f)),
        ("magenta", new Color(1f, 0f, 1f)),
        ("fuchsia", new Color(1f, 0f, 1f)),
        ("grey", new Color(0.5f, 0.5f, 0.5f)),
        ("gray", new Color(0.5f, 0.5f, 0.5f)),
        ("silver", new Color(0.75f, 0.75f, 0.75f)),
        ("orange", new Color(1f, 0.647f, 0f)),
        ("purple", new Color(0.5f, 0f, 0.5f)),
        ("brown", new Color(0.647f, 0.165f, 0.165f)),
        ("maroon", new Color(0.5f, 0f, 0f)),
        ("olive", new Color(0.5f, 0.5f, 0f)),
        ("navy", new Color(0f, 0f, 0.5f)),
        ("teal", new Color(0f, 0.5f, 0.5f)),
        ("lightblue", new Color(0.678f, 0.847f, 0.902f)),
        ("darkblue", new Color(0f, 0f, 0.545f)),
    ];

    public static bool TryParse(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#') return TryParseHex(value[1..], out color);
        for (int i = 0; i < Named.Length; i++)
        {
            // The whole name must match, ignoring case, and blanks are not skipped here:
            // TextLayout trims the value first.
            if (value.Equals(Named[i].Name, StringComparison.OrdinalIgnoreCase))
            {
                color = Named[i].Value;
                return true;
            }
        }
        color = default;
        return false;
    }

    private static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (hex.Length != 6 && hex.Length != 8) return false;
        // AllowHexSpecifier on its own admits no sign, blanks or 0x prefix, so a stray character
        // makes the tag's colour unreadable.
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits)) return false;
        // Six digits get an opaque alpha byte: FF8000 becomes FF8000FF, which the shifts below
        // split into 255, 128, 0 and 255.
        if (hex.Length == 6) bits = (bits << 8) | 0xff;
        color = Color.FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }
}
