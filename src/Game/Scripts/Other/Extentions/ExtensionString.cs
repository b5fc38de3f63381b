namespace SushiBelt.Game;

/// <summary>Substrings, membership, whitespace removal, regular expressions and prefix / suffix replacement.</summary>
public static class ExtensionString
{
    private const string WhiteSpace = @"\s+";
    private const string NonWord = @"\W+";

    public static string SubStr(this string s, int idx) => s.Substring(idx);

    public static string SubStr(this string s, int idx, int n) => s.Substring(idx, n);

    /// <summary>From idx, leaving out the last <paramref name="lastIdx"/> characters.</summary>
    public static string SubStrLast(this string s, int idx, int lastIdx) => s.Substring(idx, s.Length - idx - lastIdx);

    /// <summary>The string is one of <paramref name="arr"/>.</summary>
    public static bool Contains(this string s, string[] arr) => Array.IndexOf(arr, s) >= 0;

    public static string RmvWhiteSpace(this string s) => Rgx.Replace(s, WhiteSpace, string.Empty);

    public static string[] RgxSplit(this string s, string pattern) => Rgx.Split(s, pattern);

    public static string[] RgxSplitWord(this string s) => Rgx.Split(s, NonWord);

    public static bool RgxIsMatch(this string s, string pattern) => Rgx.IsMatch(s, pattern);

    public static string RgxReplace(this string s, string pattern, string replacement) => Rgx.Replace(s, pattern, replacement);

    public static bool IsNullOrEmpty(this string? s) => string.IsNullOrEmpty(s);

    public static bool IsNullOrWhiteSpace(this string? s) => string.IsNullOrWhiteSpace(s);

    /// <summary>Replaces <paramref name="oldStr"/> by <paramref name="newStr"/> when the string starts with it.</summary>
    public static string RplStaWth(this string s, string oldStr, string newStr) =>
        s.StartsWith(oldStr, StringComparison.Ordinal) ? newStr + s[oldStr.Length..] : s;

    /// <summary>Replaces <paramref name="oldStr"/> by <paramref name="newStr"/> when the string ends with it.</summary>
    public static string RplEndWth(this string s, string oldStr, string newStr) =>
        s.EndsWith(oldStr, StringComparison.Ordinal) ? s[..^oldStr.Length] + newStr : s;

    public static string RplStaEndWth(this string s, string oldStr, string newStr) => s.RplStaWth(oldStr, newStr).RplEndWth(oldStr, newStr);
}
