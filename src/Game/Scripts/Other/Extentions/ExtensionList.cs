namespace SushiBelt.Game;

/// <summary>The collection operations on lists; all but <see cref="Add{T}"/> leave the list as it is.</summary>
public static class ExtensionList
{
    public static bool IsEmpty<T>(this List<T>? lis) => lis is null || lis.Count == 0;

    /// <summary>A shallow copy.</summary>
    public static List<T> Cln<T>(this List<T> lis) => [.. lis];

    /// <summary>The element at idx wrapped into the list: −1 is the last, Count the first.</summary>
    public static T RepIdx<T>(this List<T> lis, int idx) => Sequence.RepIdx(lis, idx);

    /// <summary>The element idx places from the end: 0 is the last.</summary>
    public static T Last<T>(this List<T> lis, int idx = 0) => Sequence.Last(lis, idx);

    /// <summary>Logs the elements joined by <paramref name="separator"/>.</summary>
    public static void Print<T>(this List<T> lis, string separator = ", ") => Sequence.Print(lis, separator);

    public static List<T2> TypeCast<T, T2>(this List<T> lis, Func<T, T2> func) => lis.ConvertAll(new Converter<T, T2>(func));

    /// <summary>Each element cast to T2; an element of another type throws.</summary>
    public static List<T2> TypeCast<T2>(this System.Collections.IList lis) => [.. Sequence.Cast<T2>(lis)];

    /// <summary>Appends every element of <paramref name="add"/> to this list and returns it.</summary>
    public static List<T> Add<T>(this List<T> lis, IEnumerable<T> add)
    {
        lis.AddRange(add);
        return lis;
    }

    /// <summary><paramref name="func"/> of each string that is neither null nor empty.</summary>
    public static List<T> Parse<T>(this List<string?> lis, Func<string, T> func) => [.. Sequence.Filled(lis).Select(func)];

    /// <summary>The strings that are neither null nor empty.</summary>
    public static List<string> RmvNull(this List<string?> lis) => [.. Sequence.Filled(lis)];

    public static List<string> RmvSpc(this List<string?> lis) => [.. Sequence.Spaceless(lis)];

    public static string RmvSpcStr(this List<string?> lis, string separator = "") => string.Join(separator, Sequence.Spaceless(lis));
}
