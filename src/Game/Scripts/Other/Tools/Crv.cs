using System.Numerics;

namespace SushiBelt.Game;

/// <summary>Bézier curves, uniform Catmull–Rom splines and equal-distance resampling of polylines.</summary>
public static class Crv
{
    /// <summary>The quadratic Bézier point; t is clamped to [0, 1].</summary>
    public static Vector3 QuadraticCurve(Vector3 a, Vector3 b, Vector3 c, float t) => V3.Lerp(V3.Lerp(a, b, t), V3.Lerp(b, c, t), t);

    /// <summary>The cubic Bézier point; t is clamped to [0, 1].</summary>
    public static Vector3 CubicCurve(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        V3.Lerp(QuadraticCurve(a, b, c, t), QuadraticCurve(b, c, d, t), t);

    /// <summary>The uniform Catmull–Rom point between p1 (t = 0) and p2 (t = 1), t unclamped.</summary>
    public static Vector3 GetCatmullRomPosition(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        Vector3 a = 2f * p1;
        Vector3 b = p2 - p0;
        Vector3 c = 2f * p0 - 5f * p1 + 4f * p2 - p3;
        Vector3 d = 3f * p1 - p0 - 3f * p2 + p3;
        return 0.5f * (a + b * t + c * (t * t) + d * (t * t * t));
    }

    /// <summary>One segment from p1 to p2: smt − 1 inner points, with p1 first and p2 last when asked.</summary>
    public static List<Vector3> CatmullRomSpline(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, int smt, bool isStaIn, bool isEndIn)
    {
        var points = new List<Vector3>(smt + 1);
        AddSegment(points, p0, p1, p2, p3, smt, isStaIn, isEndIn);
        return points;
    }

    /// <summary>
    /// A whole spline. Open, it runs from pnts[1] to pnts[^2] (the ends only steer it); closed, it covers every
    /// edge of the polygon once, starting just after pnts[0] and ending on it. With spc above 0.01 the result is
    /// resampled to points spc apart.
    /// </summary>
    public static List<Vector3> CatmullRomSpline(IReadOnlyList<Vector3> pnts, int smt, float spc, bool isLoop)
    {
        var points = new List<Vector3>();
        int n = pnts.Count;
        if (isLoop)
        {
            for (int k = -1; k <= n - 2; k++)
            {
                AddSegment(points, pnts[M.RepIdx(k, n)], pnts[M.RepIdx(k + 1, n)], pnts[M.RepIdx(k + 2, n)], pnts[M.RepIdx(k + 3, n)], smt, false, true);
            }
        }
        else
        {
            for (int k = 0; k <= n - 4; k++) AddSegment(points, pnts[k], pnts[k + 1], pnts[k + 2], pnts[k + 3], smt, k == 0, true);
        }
        return spc > 0.01f ? PntsSameDisBetPnts(points, spc) : points;
    }

    /// <summary>
    /// Walks the polyline emitting points exactly dis apart in a straight line, cutting corners, and ends with the
    /// last input point (that last gap may be shorter). A dis that is not positive cannot advance: the points are
    /// returned as they are.
    /// </summary>
    public static List<Vector3> PntsSameDisBetPnts(IReadOnlyList<Vector3> pnts, float dis)
    {
        if (pnts.Count == 0) return [];
        if (!(dis > 0f)) return [.. pnts];
        var points = new List<Vector3> { pnts[0] };
        Vector3 c = pnts[0];
        for (int i = 1; i < pnts.Count; i++)
        {
            Vector3 q = pnts[i];
            while (Vector3.Distance(c, q) > dis)
            {
                Vector3 next = c + Vector3.Normalize(q - c) * dis;
                // A step below float resolution at c would never get there.
                if (next == c) break;
                c = next;
                points.Add(c);
            }
        }
        points.Add(pnts[^1]);
        return points;
    }

    /// <summary>The length of the polyline; 0 for fewer than two points.</summary>
    public static float PntsDis(IReadOnlyList<Vector3> pnts)
    {
        float length = 0f;
        for (int i = 1; i < pnts.Count; i++) length += Vector3.Distance(pnts[i - 1], pnts[i]);
        return length;
    }

    private static void AddSegment(List<Vector3> points, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, int smt, bool isStaIn, bool isEndIn)
    {
        if (isStaIn) points.Add(p1);
        for (int i = 1; i < smt; i++) points.Add(GetCatmullRomPosition(p0, p1, p2, p3, (float)i / smt));
        if (isEndIn) points.Add(p2);
    }
}
