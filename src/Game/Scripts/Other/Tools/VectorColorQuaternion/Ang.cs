using System.Numerics;

namespace SushiBelt.Game;

/// <summary>
/// Angles in degrees. The flag <c>cw</c> picks the turning direction: true counts upward from a (a … a + 360),
/// false downward (a − 360 … a).
/// </summary>
public static class Ang
{
    /// <summary>The representative of f in [a, a + 360] (cw) or [a − 360, a] (not cw).</summary>
    public static float Rep(float f, float a, bool cw) => a + M.Rep(f - a, Turn(cw));

    /// <summary>The signed shortest turn from a to b, in (−180, 180].</summary>
    public static float Dis(float a, float b)
    {
        float d = M.Rep(b - a, 360f);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>Turning from a to b in the given direction is less than half a turn.</summary>
    public static bool IsNear(float a, float b, bool cw) => MathF.Abs(a - Rep(b, a, cw)) < 180f;

    /// <summary>
    /// f lies on the shorter arc between a and b. When the arc in the chosen direction is the shorter one its ends
    /// count as on it; otherwise f must lie outside the longer arc, whose ends count as outside.
    /// </summary>
    public static bool IsBet(float f, float a, float b, bool cw)
    {
        float b2 = Rep(b, a, cw);
        float f2 = Rep(f, a, cw);
        bool inRange = MathF.Min(a, b2) <= f2 && f2 <= MathF.Max(a, b2);
        return IsNear(a, b, cw) ? inRange : !inRange;
    }

    /// <summary>
    /// f lies on the shorter arc between a and b, both ends included. At exactly half a turn apart there is no
    /// shorter arc: the half upward from a counts, without its ends.
    /// </summary>
    public static bool IsBet(float f, float a, float b) => IsBet(f, a, b, IsNear(a, b, true));

    /// <summary>f held to the shorter arc between a and b; any angle off the arc maps to the arc's upper end.</summary>
    public static float Clamp(float f, float a, float b)
    {
        bool fromA = IsNear(a, b, true);
        float g = fromA ? a : b;
        float arc = fromA ? M.Rep(b - a, 360f) : M.Rep(a - b, 360f);
        return MathF.Min(g + M.Rep(f - g, 360f), g + arc);
    }

    public static float Lerp(float a, float b, float t) => a + Dis(a, b) * M.Clamp01(t);

    public static float Lerp(float a, float b, float t, bool cw)
    {
        float b2 = Rep(b, a, cw);
        return t < 0f ? a : t > 1f ? b2 : a + (b2 - a) * t;
    }

    public static float Move(float a, float b, float d)
    {
        float c = Dis(a, b);
        return -d < c && c < d ? b : M.Move(a, a + c, d);
    }

    public static float Move(float a, float b, float d, bool cw) => M.Move(a, Rep(b, a, cw), d);

    /// <summary>
    /// Converts between a mathematical angle (counter-clockwise from +x) and a heading (clockwise from forward) in
    /// either direction; with isEngine false it only wraps into [0, 360].
    /// </summary>
    public static float EngineOrReal(float ang, bool isEngine) =>
        isEngine ? M.Rep(540f - M.Rep(ang + 90f, 360f), 360f) : M.Rep(ang, 360f);

    /// <summary>Direction from a to b seen from above, on the x–z ground plane.</summary>
    public static float LookDown(Vector3 a, Vector3 b, bool isEngine) => EngineOrReal(M.Atan2(b.Z - a.Z, b.X - a.X), isEngine);

    /// <summary>Direction from a to b in the x–y plane.</summary>
    public static float LookForward(Vector3 a, Vector3 b, bool isEngine) => EngineOrReal(M.Atan2(b.Y - a.Y, b.X - a.X), isEngine);

    /// <summary>The point at distance r and angle ang on the ground plane: (r·cos ang, 0, r·sin ang).</summary>
    public static Vector3 V3(float r, float ang) => new(r * M.Cos(ang), 0f, r * M.Sin(ang));

    private static float Turn(bool cw) => cw ? 360f : -360f;
}
