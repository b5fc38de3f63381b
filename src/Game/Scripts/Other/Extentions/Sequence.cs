namespace SushiBelt.Game;

/// <summary>What the list and array families share: they differ only in the collection they hand back.</summary>
internal static class Sequence
{
    public static T RepIdx<T>(IList<T> items, int idx) => items[M.RepIdx(idx, items.Count)];

    /// <summary>idx places from the end: 0 is the last.</summary>
    public static T Last<T>(IList<T> items, int idx) => items[items.Count - 1 - idx];

    public static void Print<T>(IEnumerable<T> items, string separator) => SushiBelt.Engine.Log.Info(string.Join(separator, items));

    /// <summary>Each element cast to T2; an element of another type throws.</summary>
    public static IEnumerable<T2> Cast<T2>(System.Collections.IEnumerable items)
    {
        foreach (object? item in items) yield return (T2)item!;
    }

    public static IEnumerable<string> Filled(IEnumerable<string?> items) => items.Where(s => !string.IsNullOrEmpty(s))!;

    /// <summary>Whitespace runs removed from each non-empty string; a string of spaces becomes empty and stays.</summary>
    public static IEnumerable<string> Spaceless(IEnumerable<string?> items) => Filled(items).Select(s => s.RmvWhiteSpace());
}
