using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>Walks a child-index path: each index picks among the current object's direct children.</summary>
internal static class ChildPath
{
    public static Transform? Walk(Transform start, int[] path)
    {
        Transform? t = start;
        for (int i = 0; i < path.Length && t is not null; i++) t = ChildAt(t, path[i]);
        return t;
    }

    /// <summary>The text is cut at every run of non-digits; each piece is one index ("x1y2" is 1 then 2).</summary>
    public static Transform? Walk(Transform start, string path)
    {
        Transform? t = start;
        int at = 0;
        while (t is not null && at < path.Length)
        {
            if (!char.IsAsciiDigit(path[at]))
            {
                at++;
                continue;
            }
            int index = 0;
            for (; at < path.Length && char.IsAsciiDigit(path[at]); at++)
            {
                int digit = path[at] - '0';
                // Too many digits can name no child: saturate rather than wrap round to a real index.
                index = index > (int.MaxValue - digit) / 10 ? int.MaxValue : index * 10 + digit;
            }
            t = ChildAt(t, index);
        }
        return t;
    }

    private static Transform? ChildAt(Transform t, int index) => index >= 0 && index < t.ChildCount ? t.GetChild(index) : null;
}
