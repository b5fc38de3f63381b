namespace SushiBelt.Game;

/// <summary>Wrapping, ping-pong and clamping. Every wrap in the toolkit goes through <see cref="Rep(float, float)"/>.</summary>
public static partial class M
{
    /// <summary>
    /// f wrapped into one period: [0, n] for n ≥ 0; for a negative n the interval mirrors to [n, 0], still
    /// congruent to f modulo |n|.
    /// </summary>
    public static float Rep(float f, float n)
    {
        if (n >= 0f) return Clamp(f - MathF.Floor(f / n) * n, 0f, n);
        float x = MathF.Floor(f / n) * n - f;
        return x >= 0f ? -MathF.Min(x, -n) : -0f;
    }

    public static float Rep(float f, float a, float b) => a + Rep(f - a, b - a);

    /// <summary>An index wrapped into 0..n − 1, so −1 with n = 5 gives 4.</summary>
    public static int RepIdx(int idx, int n) => (int)Rep(idx, n);

    /// <summary>A triangle wave between 0 and n.</summary>
    public static float PingPong(float f, float n)
    {
        if (n < 0f) return -PingPong(-f, -n);
        float period = 2f * n;
        float phase = Clamp(f - period * MathF.Floor(f / period), 0f, period);
        return n - MathF.Abs(phase - n);
    }

    public static float PingPong(float f, float a, float b) => a + PingPong(f - a, b - a);

    /// <summary>a below a, b above b; a is tested first and the bounds are never swapped.</summary>
    public static float Clamp(float f, float a, float b) => f < a ? a : f > b ? b : f;

    public static int Clamp(int f, int a, int b) => f < a ? a : f > b ? b : f;

    public static float Clamp(float f) => Clamp(f, -1f, 1f);

    public static float ClampN(float f, float n) => Clamp(f, 0f, n);

    public static float Clamp01(float f) => Clamp(f, 0f, 1f);

    public static int ClampIdx(int idx, int n) => idx < 0 ? 0 : Math.Min(idx, n - 1);
}
