/*
 * Converts numbers, vectors, colours, lists and text into one another and reads stored keys as
 * typed values. Most vector conversions widen the source to a Vector4 with Of, then narrow it with
 * Xy, Xyz or the truncating helpers. Text written by the Str overloads is read back by the string
 * overloads through Parse, which strips the wrapper with Inner and reads each part with Number.
 * The two directions must agree on brackets and separators, so a change to one format needs the
 * matching change in the other.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>Typed reads of the persisted keys and the value-to-value and value-to-text conversions they share.</summary>
public static class ExtensionTypeCast
{
    /// <summary>
    /// Decimals need a point here: in a culture that writes 1.5 as "1,5", the comma would be taken
    /// for the one that separates components.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static bool B(this Data key) => key.Get<bool>();
    public static int I(this Data key) => key.Get<int>();
    public static float F(this Data key) => key.Get<float>();
    public static string Str(this Data key) => key.Get<string>();
    public static Vector2 V2(this Data key) => key.Get<Vector2>();
    public static Vector2Int V2I(this Data key) => key.Get<Vector2Int>();
    public static Vector3 V3(this Data key) => key.Get<Vector3>();
    public static Vector3Int V3I(this Data key) => key.Get<Vector3Int>();
    public static Vector4 V4(this Data key) => key.Get<Vector4>();
    public static Color Col(this Data key) => key.Get<Color>();

    public static string Str(this Vector2 v) => $"({Num(v.X)}, {Num(v.Y)})";
    public static string Str(this Vector2Int v) => $"({v.X}, {v.Y})";
    public static string Str(this Vector3 v) => $"({Num(v.X)}, {Num(v.Y)}, {Num(v.Z)})";
    public static string Str(this Vector3Int v) => $"({v.X}, {v.Y}, {v.Z})";
    public static string Str(this Vector4 v) => $"({Num(v.X)}, {Num(v.Y)}, {Num(v.Z)}, {Num(v.W)})";
    public static string Str(this Color c) => $"RGBA({Channel(c.R)}, {Channel(c.G)}, {Channel(c.B)}, {Channel(c.A)})";

    // Every vector converts through its four components, missing ones 0, so each target is stated once.
    public static Vector2 V2(this Vector2 v) => v;
    public static Vector2 V2(this Vector2Int v) => Xy(Of(v));
    public static Vector2 V2(this Vector3 v) => Xy(Of(v));
    public static Vector2 V2(this Vector3Int v) => Xy(Of(v));
    public static Vector2 V2(this Vector4 v) => Xy(v);
    public static Vector3 V3(this Vector2 v) => Xyz(Of(v));
    public static Vector3 V3(this Vector2Int v) => Xyz(Of(v));
    public static Vector3 V3(this Vector3 v) => v;
    public static Vector3 V3(this Vector3Int v) => Xyz(Of(v));
    public static Vector3 V3(this Vector4 v) => Xyz(v);
    public static Vector4 V4(this Vector2 v) => Of(v);
    public static Vector4 V4(this Vector2Int v) => Of(v);
    public static Vector4 V4(this Vector3 v) => Of(v);
    public static Vector4 V4(this Vector3Int v) => Of(v);
    public static Vector4 V4(this Vector4 v) => v;
    public static Vector2Int V2I(this Vector2 v) => TruncXy(Of(v));
    public static Vector2Int V2I(this Vector2Int v) => v;
    public static Vector2Int V2I(this Vector3 v) => TruncXy(Of(v));
    /// <summary>
    /// Copied as integers rather than through Of: floats hold every whole number only up to
    /// 16777216, so 16777217 would come back as 16777216.
    /// </summary>
    public static Vector2Int V2I(this Vector3Int v) => new(v.X, v.Y);
    public static Vector2Int V2I(this Vector4 v) => TruncXy(v);
    public static Vector3Int V3I(this Vector2 v) => TruncXyz(Of(v));
    public static Vector3Int V3I(this Vector2Int v) => new(v.X, v.Y, 0);
    public static Vector3Int V3I(this Vector3 v) => TruncXyz(Of(v));
    public static Vector3Int V3I(this Vector3Int v) => v;
    public static Vector3Int V3I(this Vector4 v) => TruncXyz(v);

    public static Color Col(this Vector4 v) => new(v.X, v.Y, v.Z, v.W);
    public static Vector4 V4(this Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>"#RRGGBBAA" in upper-case hexadecimal; without alpha or "#" when asked.</summary>
    public static string HexStr(this Color c, bool isA = true, bool isSharp = true)
    {
        // X2 pads to two digits, so 10 gives "0A" and the length stays fixed, as HexCol requires.
        // For (1, 0.5, 0, 1) the bytes are 255, 128, 0 and 255, giving "#FF8000FF".
        string rgb = $"{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}";
        string text = isA ? rgb + $"{Byte(c.A):X2}" : rgb;
        return isSharp ? "#" + text : text;
    }

    public static Vector2 V2(this string text)
    {
        Span<float> c = stackalloc float[2];
        Parse(text, "(", NumberStyles.Float, c);
        return new Vector2(c[0], c[1]);
    }

    public static Vector3 V3(this string text)
    {
        Span<float> c = stackalloc float[3];
        Parse(text, "(", NumberStyles.Float, c);
        return new Vector3(c[0], c[1], c[2]);
    }

    public static Vector4 V4(this string text)
    {
        Span<float> c = stackalloc float[4];
        Parse(text, "(", NumberStyles.Float, c);
        return new Vector4(c[0], c[1], c[2], c[3]);
    }

    public static Color Col(this string text)
    {
        Span<float> c = stackalloc float[4];
        // Text without the "RGBA(" wrapper is still read as a bare list. A missing alpha becomes 0
        // here, whereas HexCol makes it 1.
        Parse(text, "RGBA(", NumberStyles.Float, c);
        return new Color(c[0], c[1], c[2], c[3]);
    }

    public static Vector2Int V2I(this string text)
    {
        Span<int> c = stackalloc int[2];
        // Integer style takes no fraction, so "(1.5, 2)" reads as (0, 2), whereas converting the
        // Vector2 (1.5, 2) gives (1, 2).
        Parse(text, "(", NumberStyles.Integer, c);
        return new Vector2Int(c[0], c[1]);
    }

    public static Vector3Int V3I(this string text)
    {
        Span<int> c = stackalloc int[3];
        Parse(text, "(", NumberStyles.Integer, c);
        return new Vector3Int(c[0], c[1], c[2]);
    }

    /// <summary>The colour written as "#RRGGBB" or "#RRGGBBAA" (the "#" optional); (0, 0, 0, 0) for anything else.</summary>
    public static Color HexCol(this string text)
    {
        string upper = text.ToUpperInvariant();
        string hex = upper.StartsWith('#') ? upper[1..] : upper;
        if (hex.Length != 6 && hex.Length != 8) return new Color(0, 0, 0, 0);
        for (int i = 0; i < hex.Length; i++)
        {
            // Checked before parsing because HexNumber tolerates white space, so " F" would pass
            // as 15, and a letter such as "G" would make int.Parse throw.
            if (!char.IsAsciiHexDigit(hex[i])) return new Color(0, 0, 0, 0);
        }
        // Reads the digit pair starting at the given index: "#FF8000" gives 255, 128 and 0, hence
        // about (1, 0.502, 0). Byte undoes the division, so HexStr returns the same digits.
        float Ch(int at) => int.Parse(hex.AsSpan(at, 2), NumberStyles.HexNumber, Inv) / 255f;
        return new Color(Ch(0), Ch(2), Ch(4), hex.Length == 8 ? Ch(6) : 1f);
    }

    /// <summary>The integer in the text, or 0 when it is not one.</summary>
    public static int I(this string text) => Number<int>(text, NumberStyles.Integer);

    /// <summary>The float in the text, or 0 when it is not one.</summary>
    public static float F(this string text) => Number<float>(text, NumberStyles.Float);

    /// <summary>The elements' texts joined; vectors and colours in their stored form.</summary>
    public static string Str<T>(this List<T> list, string separator = ", ") => Join(list, separator);

    /// <summary>The elements' texts joined; vectors and colours in their stored form.</summary>
    public static string Str<T>(this T[] array, string separator = ", ") => Join(array, separator);
    /// <summary>
    /// The result is a separate list, but elements of a reference type are shared with the array.
    /// </summary>
    public static List<T> Lis<T>(this T[] array) => [.. array];
    public static T[] Arr<T>(this List<T> list) => [.. list];

    /// <summary>The transform's local (Self) or world position, rotation and scale as a placement record.</summary>
    public static Tf Tf(this Transform transform, Space space = Space.Self) => space == Space.Self
        ? new Tf(transform.LocalPosition, transform.LocalRotation, transform.LocalScale)
        : new Tf(transform.Position, transform.Rotation, transform.LossyScale);

    public static int Sign(this bool b) => b ? 1 : -1;
    public static int I(this bool b) => b ? 1 : 0;
    public static float F(this bool b) => b ? 1f : 0f;
    /// <summary>
    /// Zero counts as positive, unlike in Math.Sign, so multiplying by the result never cancels a
    /// value.
    /// </summary>
    public static int Sign(this int i) => i < 0 ? -1 : 1;
    public static float F(this int i) => i;
    public static int Sign(this float f) => f >= 0f ? 1 : -1;
    public static int I(this float f) => (int)f;

    private static string Join<T>(IReadOnlyList<T> items, string separator)
    {
        var text = new StringBuilder();
        for (int i = 0; i < items.Count; i++)
        {
            // An empty list gives an empty string. A null element adds no text but keeps its
            // separator, so a, null, b becomes "a, , b".
            if (i > 0) text.Append(separator);
            text.Append(Text(items[i]));
        }
        return text.ToString();
    }

    /// <summary>
    /// Picks the Str overload by the element's run-time type, which overload resolution cannot do
    /// for an open T. Without these arms a Vector3 would print in angle brackets, which Parse does
    /// not strip.
    /// </summary>
    private static string? Text<T>(T item) => item switch
    {
        Vector2 v => v.Str(),
        Vector2Int v => v.Str(),
        Vector3 v => v.Str(),
        Vector3Int v => v.Str(),
        Vector4 v => v.Str(),
        Color c => c.Str(),
        _ => item?.ToString(),
    };

    /// <summary>Up to 7 significant digits, no trailing zeros, exponent form outside 1e-4 .. 1e7.</summary>
    private static string Num(float f) => f.ToString("G7", Inv);

    /// <summary>
    /// Three decimals are enough to recover a byte channel: 100/255 is written as 0.392, and 0.392
    /// * 255 = 99.96 rounds back to 100.
    /// </summary>
    private static string Channel(float f) => f.ToString("F3", Inv);

    /// <summary>
    /// The clamp keeps a channel outside 0 to 1 within two hex digits: 1.2 gives 306, which is cut
    /// to 255.
    /// </summary>
    private static int Byte(float channel) => Math.Clamp((int)MathF.Round(channel * 255f, MidpointRounding.AwayFromZero), 0, 255);

    private static Vector4 Of(Vector2 v) => new(v.X, v.Y, 0f, 0f);
    private static Vector4 Of(Vector2Int v) => new(v.X, v.Y, 0f, 0f);
    private static Vector4 Of(Vector3 v) => new(v.X, v.Y, v.Z, 0f);
    private static Vector4 Of(Vector3Int v) => new(v.X, v.Y, v.Z, 0f);
    private static Vector2 Xy(Vector4 v) => new(v.X, v.Y);
    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
    /// <summary>
    /// The casts drop the fraction towards zero, so -1.7 becomes -1, not -2 as flooring would give.
    /// </summary>
    private static Vector2Int TruncXy(Vector4 v) => new((int)v.X, (int)v.Y);
    private static Vector3Int TruncXyz(Vector4 v) => new((int)v.X, (int)v.Y, (int)v.Z);

    private static ReadOnlySpan<char> Inner(string text, string prefix)
    {
        ReadOnlySpan<char> s = text;
        // Both ends must match before anything is stripped: "(1, 2)" becomes "1, 2", but "(1, 2"
        // stays whole and its first part "(1" later reads as 0. Null text arrives as an empty span
        // and ends as all zeros.
        if (s.StartsWith(prefix, StringComparison.Ordinal) && s.EndsWith(")", StringComparison.Ordinal) && s.Length >= prefix.Length + 1)
        {
            s = s[prefix.Length..^1];
        }
        return s;
    }

    // Text that is not a number reads as 0; white space around it is allowed.
    private static T Number<T>(ReadOnlySpan<char> text, NumberStyles style) where T : INumber<T> =>
        T.TryParse(text, style, Inv, out T? v) ? v : T.Zero;

    // A part that is not a number reads as 0, like a missing part.
    private static void Parse<T>(string text, string prefix, NumberStyles style, Span<T> into) where T : INumber<T>
    {
        ReadOnlySpan<char> rest = Inner(text, prefix);
        // The contents of stackalloc memory are not guaranteed, and the loop can return early, so
        // missing parts must already be 0.
        into.Clear();
        for (int i = 0; i < into.Length; i++)
        {
            // For three components, "1, 2" yields 1, then " 2", then stops with the third left at
            // 0. Parts beyond the span's length are ignored.
            int comma = rest.IndexOf(',');
            ReadOnlySpan<char> part = comma < 0 ? rest : rest[..comma];
            into[i] = Number<T>(part, style);
            if (comma < 0) return;
            rest = rest[(comma + 1)..];
        }
    }
}
