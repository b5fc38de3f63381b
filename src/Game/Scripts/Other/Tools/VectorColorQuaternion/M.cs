using System.Numerics;

namespace SushiBelt.Game;

/// <summary>Scalar maths: constants, conversions, number theory, rounding, wrapping, interpolation and trigonometry in degrees.</summary>
public static partial class M
{
    public const float PI = 3.1415927f;
    public const float e = 2.7182817f;

    /// <summary>The smallest positive subnormal float.</summary>
    public const float Epsilon = float.Epsilon;

    public const float MaxVal = float.MaxValue;

    /// <summary>The most negative finite float (not the smallest positive one).</summary>
    public const float MinVal = float.MinValue;

    /// <summary>A quiet NaN with the sign bit set (the bits .NET's NaN has).</summary>
    public const float NaN = float.NaN;

    public const float NegInf = float.NegativeInfinity;
    public const float PosInf = float.PositiveInfinity;
    public const float GoldenRatio = 1.618034f;
    public const float Sqrt2 = 1.4142135f;
    public const float Sqrt3 = 1.7320508f;
    public const float Sqrt5 = 2.236068f;
    public const float Sqrt6 = 2.4494898f;
    public const float Sqrt7 = 2.6457512f;
    public const float Sqrt8 = 2.828427f;
    public const float DegRad = 0.017453292f;
    public const float RadDeg = 57.29578f;
    public const float KmMi = 0.6213712f;
    public const float MiKm = 1.609344f;
    public const float MFt = 3.28084f;
    public const float FtM = 0.3048f;
    public const float CmIn = 0.3937008f;
    public const float InCm = 2.54f;
    public const float KgLbs = 2.2046225f;
    public const float LbsKg = 0.45359236f;
    public const float LOz = 33.814022f;
    public const float OzL = 0.02957353f;

    public static float Ck(float f) => f + 273.15f;
    public static float Cf(float f) => f * 9f / 5f + 32f;
    public static float Kc(float f) => f - 273.15f;
    public static float Kf(float f) => (f - 273.15f) * 9f / 5f + 32f;
    public static float Fc(float f) => (f - 32f) * 5f / 9f;
    public static float Fk(float f) => (f - 32f) * 5f / 9f + 273.15f;

    public static float Abs(float f) => MathF.Abs(f);
    public static float Sqrt(float f) => MathF.Sqrt(f);
    public static float Exp(float f) => MathF.Exp(f);
    public static float Floor(float f) => MathF.Floor(f);
    public static float Ceil(float f) => MathF.Ceiling(f);
    public static float Ln(float f) => MathF.Log(f);
    public static float Lg(float f) => MathF.Log10(f);
    public static float Log(float x, float b) => MathF.Log(x, b);
    public static float Lb(float x) => MathF.Log2(x);

    public static float Pow(float b, float n) => MathF.Pow(b, n);
    public static float Pow10(float n) => MathF.Pow(10f, n);
    public static float Pow2(float n) => MathF.Pow(2f, n);
    public static float PowNeg1(float n) => MathF.Pow(-1f, n);

    /// <summary>x^(1/3) keeping the sign of x.</summary>
    public static float Cbrt(float x) => x < 0f ? -MathF.Pow(-x, 0.33333334f) : MathF.Pow(x, 0.33333334f);

    /// <summary>x^(1/n); a negative x with an odd n keeps its sign.</summary>
    public static float NthRoot(float x, int n) => x < 0f && n % 2 != 0 ? -MathF.Pow(-x, 1f / n) : MathF.Pow(x, 1f / n);

    /// <summary>The platform's 2D Perlin noise, in [0, 1].</summary>
    public static float PerlinNoise(float x, float y) => GradientNoise.Sample(x, y);

    public static bool IsZero(float f, float d) => MathF.Abs(f) <= d;

    public static bool Apx(float a, float b, float d) => MathF.Abs(a - b) <= d;

    /// <summary>Equal within a relative millionth, or a few subnormal steps near zero.</summary>
    public static bool Apx(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8f * Epsilon);

    public static bool IsBet(float f, float a, float b) => MathF.Min(a, b) <= f && f <= MathF.Max(a, b);

    public static float Dis(float a, float b) => MathF.Abs(a - b);

    /// <summary>Whichever of a and b is nearer to f; ties give b.</summary>
    public static float Near(float f, float a, float b) => MathF.Abs(f - a) < MathF.Abs(f - b) ? a : b;

    public static float Remap(float f, float a, float b, float a2, float b2) => (f - a) / (b - a) * (b2 - a2) + a2;

    public static float Move(float a, float b, float d) => MathF.Abs(b - a) <= d ? b : a + d * (b - a >= 0f ? 1f : -1f);

    /// <summary>
    /// The roots of a·x² + b·x + c, NaN where there is none; a near-zero a solves the linear equation into x
    /// (NaN in y).
    /// </summary>
    public static Vector2 QuadraticEquation(float a, float b, float c)
    {
        if (MathF.Abs(a) <= 0.001f) return new Vector2(MathF.Abs(b) > 0.001f ? -c / b : NaN, NaN);
        float d = b * b - 4f * a * c;
        if (d < 0f) return new Vector2(NaN, NaN);
        float root = MathF.Sqrt(d);
        return new Vector2((-b + root) / (2f * a), (-b - root) / (2f * a));
    }
}
