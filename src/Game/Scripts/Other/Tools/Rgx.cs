using System.Text.RegularExpressions;

namespace SushiBelt.Game;

/// <summary>Number and colour patterns, and the three regular-expression operations. Patterns are not anchored.</summary>
public static class Rgx
{
    public const string Int = "[-+]?[0-9]+";
    public const string Float = @"[-+]?[0-9]*\.?[0-9]+";
    public const string EInFloat = @"[-+]?[0-9]*\.?[0-9]+([eE][-+]?[0-9]+)?";
    public const string HexColor = "#?(([0-9A-Fa-f]{6})|([0-9A-Fa-f]{8}))";

    public static bool IsMatch(string input, string pattern) => Regex.IsMatch(input, pattern);

    /// <summary>Replaces every match.</summary>
    public static string Replace(string input, string pattern, string replacement) => Regex.Replace(input, pattern, replacement);

    public static string[] Split(string input, string pattern) => Regex.Split(input, pattern);
}
