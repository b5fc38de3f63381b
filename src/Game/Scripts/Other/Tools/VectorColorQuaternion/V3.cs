/*
 * Supplies component-wise, length, interpolation and projection arithmetic on 3-vectors as
 * stateless static methods. Per-component scalar work goes through M, while the rest uses
 * System.Numerics. The clamped Lerp feeds its limited t into UnLerp, and the angle code of this
 * partial class falls back on Move and UnLerp when a vector is too short to have a direction. The
 * posInf and negInf that LisMinMax starts from come from the generated constants.
 */
using System.Numerics;
using SushiBelt.Generators;

namespace SushiBelt.Game;

/// <summary>3-vector constants and helpers; the constants and component replacers are generated.</summary>
[VectorFamily(typeof(Vector3), "XYZ", "lrdubf")]
public static partial class V3
{
    public static Vector3 Mul(Vector3 a, Vector3 b) => a * b;

    public static Vector3 Div(Vector3 a, Vector3 b) => a / b;

    /// <summary>Component-wise product of all elements; an empty array gives (0, 0, 0).</summary>
    public static Vector3 Mul(Vector3[] arr)
    {
        if (arr.Length == 0) return Vector3.Zero;
        Vector3 product = arr[0];
        for (int i = 1; i < arr.Length; i++) product *= arr[i];
        return product;
    }

    public static bool IsBet(Vector3 v, Vector3 a, Vector3 b) => M.IsBet(v.X, a.X, b.X) && M.IsBet(v.Y, a.Y, b.Y) && M.IsBet(v.Z, a.Z, b.Z);

    public static Vector3 Clamp(Vector3 v, Vector3 a, Vector3 b) => new(M.Clamp(v.X, a.X, b.X), M.Clamp(v.Y, a.Y, b.Y), M.Clamp(v.Z, a.Z, b.Z));

    /// <summary>
    /// Shortens without turning: (3, 4, 0) with d = 2 has length 5 and becomes (1.2, 1.6, 0). A
    /// zero vector takes the first branch, so it is not divided by its length.
    /// </summary>
    public static Vector3 ClampMag(Vector3 v, float d) => v.LengthSquared() <= d * d ? v : v / v.Length() * d;

    public static Vector3 Cross(Vector3 lhs, Vector3 rhs) => Vector3.Cross(lhs, rhs);

    public static float Dot(Vector3 lhs, Vector3 rhs) => Vector3.Dot(lhs, rhs);

    public static float Mag(Vector3 v) => v.Length();

    public static float Dis(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => UnLerp(a, b, M.Clamp01(t));

    public static Vector3 UnLerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    /// <summary>The one-dimensional repeated interpolation of each coordinate sequence.</summary>
    public static Vector3 DegLerp(float t, Vector3[] arr)
    {
        if (arr is null || arr.Length == 0) return Vector3.Zero;
        var xs = new float[arr.Length];
        var ys = new float[arr.Length];
        var zs = new float[arr.Length];
        for (int i = 0; i < arr.Length; i++)
        {
            xs[i] = arr[i].X;
            ys[i] = arr[i].Y;
            zs[i] = arr[i].Z;
        }
        return new Vector3(M.DegLerp(t, xs), M.DegLerp(t, ys), M.DegLerp(t, zs));
    }

    public static Vector3 Min(Vector3 a, Vector3 b) => Vector3.Min(a, b);

    public static Vector3 Max(Vector3 a, Vector3 b) => Vector3.Max(a, b);

    /// <summary>Component-wise bounds of the list; an empty list leaves both outputs as they were.</summary>
    public static void LisMinMax(IReadOnlyList<Vector3> lis, ref Vector3 min, ref Vector3 max)
    {
        if (lis.Count == 0) return;
        // Starting from the infinities lets the first element replace both bounds, so values
        // passed in by the caller do not widen the result.
        min = posInf;
        max = negInf;
        for (int i = 0; i < lis.Count; i++)
        {
            min = Vector3.Min(min, lis[i]);
            max = Vector3.Max(max, lis[i]);
        }
    }

    public static Vector3 Move(Vector3 a, Vector3 b, float d)
    {
        Vector3 delta = b - a;
        float sqr = delta.LengthSquared();
        // The a == b test also covers a negative d, where the division below would be 0 / 0. A
        // negative d moves away from b: from (0, 0, 0) with b = (3, 4, 0), d = -1 gives (-0.6,
        // -0.8, 0).
        if (a == b || (d >= 0f && sqr <= d * d)) return b;
        return a + delta / MathF.Sqrt(sqr) * d;
    }

    public static Vector3 Nor(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    public static Vector3 Project(Vector3 v, Vector3 onNor)
    {
        float sqr = onNor.LengthSquared();
        // Dividing by the squared length lets onNor have any usable length: (2, 3, 0) onto (2, 0,
        // 0) gives (2, 0, 0).
        return sqr < M.Epsilon ? Vector3.Zero : onNor * Vector3.Dot(v, onNor) / sqr;
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 plnNor)
    {
        float sqr = plnNor.LengthSquared();
        return sqr < M.Epsilon ? v : v - plnNor * Vector3.Dot(v, plnNor) / sqr;
    }

    /// <summary>
    /// Mirrors only if inNor has unit length, which is not enforced here: (1, -1, 0) against (0, 1,
    /// 0) gives (1, 1, 0).
    /// </summary>
    public static Vector3 Reflect(Vector3 inDir, Vector3 inNor) => inDir - 2f * Vector3.Dot(inDir, inNor) * inNor;
}
