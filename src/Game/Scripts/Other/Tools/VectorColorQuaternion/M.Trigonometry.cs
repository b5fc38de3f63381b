/*
 * Gives the trigonometric functions in degrees by wrapping radian versions: forward functions
 * scale the argument by DegRad before the call, inverse ones scale the result by RadDeg after it.
 */
namespace SushiBelt.Game;

/// <summary>Trigonometry with angles in degrees, and the same in radians under Rad names.</summary>
public static partial class M
{
    public static float Sin(float f) => RadSin(f * DegRad);
    public static float Cos(float f) => RadCos(f * DegRad);
    /// <summary>
    /// At 90 the scaled angle only approximates π/2, so the result is a huge finite number, not
    /// infinity.
    /// </summary>
    public static float Tan(float f) => RadTan(f * DegRad);
    public static float Csc(float f) => RadCsc(f * DegRad);
    public static float Sec(float f) => RadSec(f * DegRad);
    public static float Cot(float f) => RadCot(f * DegRad);
    public static float Asin(float f) => RadAsin(f) * RadDeg;
    public static float Acos(float f) => RadAcos(f) * RadDeg;
    public static float Atan(float f) => RadAtan(f) * RadDeg;
    public static float Acsc(float f) => RadAcsc(f) * RadDeg;
    public static float Asec(float f) => RadAsec(f) * RadDeg;
    public static float Acot(float f) => RadAcot(f) * RadDeg;
    /// <summary>
    /// Takes y first and keeps the signs of both, giving −180 to 180; Ang wraps this into a full
    /// turn.
    /// </summary>
    public static float Atan2(float y, float x) => RadAtan2(y, x) * RadDeg;

    public static float RadSin(float f) => MathF.Sin(f);
    public static float RadCos(float f) => MathF.Cos(f);
    public static float RadTan(float f) => MathF.Tan(f);
    /// <summary>
    /// A zero sine divides to an infinity, with no exception.
    /// </summary>
    public static float RadCsc(float f) => 1f / MathF.Sin(f);
    public static float RadSec(float f) => 1f / MathF.Cos(f);
    public static float RadCot(float f) => 1f / MathF.Tan(f);
    public static float RadAsin(float f) => MathF.Asin(f);
    public static float RadAcos(float f) => MathF.Acos(f);
    public static float RadAtan(float f) => MathF.Atan(f);
    /// <summary>
    /// Inputs strictly between −1 and 1 have a reciprocal outside the arcsine's domain and give
    /// NaN.
    /// </summary>
    public static float RadAcsc(float f) => MathF.Asin(1f / f);
    public static float RadAsec(float f) => MathF.Acos(1f / f);
    /// <summary>
    /// Negative f gives a negative angle: −1 gives −π/4, not 3π/4.
    /// </summary>
    public static float RadAcot(float f) => MathF.Atan(1f / f);
    public static float RadAtan2(float y, float x) => MathF.Atan2(y, x);
}
