namespace SushiBelt.Engine;

/// <summary>
/// Orders paths as a person reads them: runs of digits compare by their number, so "Sushis/2" comes before
/// "Sushis/10"; everything else compares by character. Equal numbers written differently ("7", "07") fall back
/// to plain order, so the order stays total.
/// </summary>
public sealed class NaturalPathComparer : IComparer<string>
{
    public static NaturalPathComparer Instance { get; } = new();

    public int Compare(string? x, string? y)
    {
        if (ReferenceEquals(x, y)) return 0;
        if (x is null) return -1;
        if (y is null) return 1;
        int i = 0, j = 0;
        while (i < x.Length && j < y.Length)
        {
            if (char.IsAsciiDigit(x[i]) && char.IsAsciiDigit(y[j]))
            {
                int byNumber = CompareNumbers(x, ref i, y, ref j);
                if (byNumber != 0) return byNumber;
                continue;
            }
            if (x[i] != y[j]) return x[i].CompareTo(y[j]);
            i++;
            j++;
        }
        int byLength = (x.Length - i).CompareTo(y.Length - j);
        return byLength != 0 ? byLength : string.CompareOrdinal(x, y);
    }

    /// <summary>Compares the digit runs at i and j by value, without parsing, so any length of digits works.</summary>
    private static int CompareNumbers(string x, ref int i, string y, ref int j)
    {
        while (i < x.Length - 1 && x[i] == '0' && char.IsAsciiDigit(x[i + 1])) i++;
        while (j < y.Length - 1 && y[j] == '0' && char.IsAsciiDigit(y[j + 1])) j++;
        int startX = i, startY = j;
        while (i < x.Length && char.IsAsciiDigit(x[i])) i++;
        while (j < y.Length && char.IsAsciiDigit(y[j])) j++;
        int byDigits = (i - startX).CompareTo(j - startY);
        if (byDigits != 0) return byDigits;
        return x.AsSpan(startX, i - startX).SequenceCompareTo(y.AsSpan(startY, j - startY));
    }
}
