namespace SushiBelt.Game;

/// <summary>The collection operations on arrays; each one that makes a collection returns a new array.</summary>
public static class ExtensionArray
{
    public static bool IsEmpty<T>(this T[]? arr) => arr is null || arr.Length == 0;

    /// <summary>A shallow copy.</summary>
    public static T[] Cln<T>(this T[] arr) => (T[])arr.Clone();

    /// <summary>The element at idx wrapped into the array: −1 is the last, Length the first.</summary>
    public static T RepIdx<T>(this T[] arr, int idx) => Sequence.RepIdx(arr, idx);

    /// <summary>The element idx places from the end: 0 is the last.</summary>
    public static T Last<T>(this T[] arr, int idx = 0) => Sequence.Last(arr, idx);

    /// <summary>Logs the elements joined by <paramref name="separator"/>.</summary>
    public static void Print<T>(this T[] arr, string separator = ", ") => Sequence.Print(arr, separator);

    public static T2[] TypeCast<T, T2>(this T[] arr, Func<T, T2> func) => Array.ConvertAll(arr, new Converter<T, T2>(func));

    /// <summary>Each element cast to T2; an element of another type throws.</summary>
    public static T2[] TypeCast<T2>(this Array arr) => [.. Sequence.Cast<T2>(arr)];

    /// <summary>A new array: these elements, then those of <paramref name="add"/>.</summary>
    public static T[] Add<T>(this T[] arr, IEnumerable<T> add) => [.. arr, .. add];

    /// <summary><paramref name="func"/> of each string that is neither null nor empty.</summary>
    public static T[] Parse<T>(this string?[] arr, Func<string, T> func) => [.. Sequence.Filled(arr).Select(func)];

    /// <summary>The strings that are neither null nor empty.</summary>
    public static string[] RmvNull(this string?[] arr) => [.. Sequence.Filled(arr)];

    public static string[] RmvSpc(this string?[] arr) => [.. Sequence.Spaceless(arr)];

    public static string RmvSpcStr(this string?[] arr, string separator = "") => string.Join(separator, Sequence.Spaceless(arr));
}
