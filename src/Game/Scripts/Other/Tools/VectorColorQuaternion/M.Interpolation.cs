namespace SushiBelt.Game;

/// <summary>Interpolation and easing between two values.</summary>
public static partial class M
{
    public static float Lerp(float a, float b, float t) => t < 0f ? a : t > 1f ? b : a + (b - a) * t;

    public static float UncLerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where t lies from a to b, 0 and 1 outside the range.</summary>
    public static float InvLerp(float a, float b, float t)
    {
        if (a < b)
        {
            if (t < a) return 0f;
            if (t > b) return 1f;
        }
        else
        {
            if (t < b) return 1f;
            if (t > a) return 0f;
        }
        return (t - a) / (b - a);
    }

    public static float InvUncLerp(float a, float b, float t) => (t - a) / (b - a);

    public static float SmoothStep(float a, float b, float t) => t < 0f ? a : t > 1f ? b : UncSmoothStep(a, b, t);

    public static float UncSmoothStep(float a, float b, float t) => a + (b - a) * t * t * (3f - 2f * t);

    /// <summary>Maps t from the range a2…b2 (either order, clamped) onto a…b.</summary>
    public static float SuperLerp(float a, float b, float a2, float b2, float t) =>
        UncSuperLerp(a, b, a2, b2, Clamp(t, MathF.Min(a2, b2), MathF.Max(a2, b2)));

    public static float UncSuperLerp(float a, float b, float a2, float b2, float t) => a + (b - a) * (t - a2) / (b2 - a2);

    /// <summary>
    /// De Casteljau's evaluation of the one-dimensional Bézier curve whose control values are <paramref name="arr"/>,
    /// pinned to the first and last value outside 0…1; 0 for a null or empty array.
    /// </summary>
    public static float DegLerp(float t, float[] arr)
    {
        if (arr is null || arr.Length == 0) return 0f;
        var values = new List<float>(arr);
        while (values.Count > 1)
        {
            var next = new List<float>(values.Count - 1);
            for (int i = 0; i + 1 < values.Count; i++) next.Add(Lerp(values[i], values[i + 1], t));
            values = next;
        }
        return values[0];
    }

    public static float Sinerp(float a, float b, float t) => a + (b - a) * MathF.Sin(t * MathF.PI * 0.5f);

    /// <summary>Rises from a to b and returns to a as t goes from 0 to 1.</summary>
    public static float SinLerp(float a, float b, float t) => a + (b - a) * MathF.Sin(t * MathF.PI);

    public static float Coserp(float a, float b, float t) => a + (b - a) * (1f - MathF.Cos(t * MathF.PI * 0.5f));

    /// <summary>Overshoots b and settles on it.</summary>
    public static float Berp(float a, float b, float t)
    {
        t = Clamp01(t);
        float shape = (t + MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f)) * (1f + 1.2f * (1f - t));
        return a + (b - a) * shape;
    }

    public static float Bounce(float a, float b, float t) =>
        a + (b - a) * MathF.Abs(MathF.Sin(2f * MathF.PI * (t + 1f) * (t + 1f)) * (1f - t));
}
