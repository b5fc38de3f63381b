using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// Random draws from the world's one seeded source. Float ranges [a, b] include both ends; integer ranges
/// [a, b) leave out b.
/// </summary>
public static class Rnd
{
    // Val draws one of 2^24 + 1 evenly spaced floats, so that 0 and 1 can both come up and every step is exact.
    internal const int ValSteps = 1 << 24;

    private static Random Source => World.Current.Random;

    /// <summary>A float in [0, 1].</summary>
    public static float Val => UnitOf(Source.Next(ValSteps + 1));

    /// <summary>0 or 1.</summary>
    public static int ValI => Source.Next(2);

    /// <summary>A float in [−1, 1].</summary>
    public static float Val1 => Rng(-1f, 1f);

    /// <summary>−1, 0 or 1.</summary>
    public static int Val1I => Source.Next(-1, 2);

    public static int Sign => Val < 0.5f ? -1 : 1;

    public static bool Bool => Val < 0.5f;

    /// <summary>An angle in [0, 360] degrees.</summary>
    public static float Ang => Val * 360f;

    public static float N(float n) => Val * n;

    /// <summary>True with probability <paramref name="p"/>.</summary>
    public static bool P(float p) => Val < p;

    /// <summary>A float in [a, b] (either order).</summary>
    public static float Rng(float a, float b) => Between(a, b, Val);

    /// <summary>An integer in [a, b); a when a = b, and in (b, a] when a &gt; b.</summary>
    public static int Rng(int a, int b)
    {
        if (a == b) return a;
        return a < b ? (int)Source.NextInt64(a, b) : (int)Source.NextInt64(b + 1L, a + 1L);
    }

    /// <summary>An integer in [a, b], both ends included (either order).</summary>
    public static int RngIn(int a, int b) => (int)Source.NextInt64(Math.Min(a, b), Math.Max(a, b) + 1L);

    /// <summary>An index in [0, n); 0 when n &lt; 2.</summary>
    public static int Idx(int n) => n < 2 ? 0 : Source.Next(n);

    /// <summary>An index in [0, n) other than i, or other than n − 1 when i &lt; 0; 0 when n &lt; 2.</summary>
    public static int Idx(int n, int i)
    {
        if (n < 2) return 0;
        int excluded = i < 0 ? n - 1 : i;
        int idx;
        do idx = Source.Next(n);
        while (idx == excluded);
        return idx;
    }

    public static T Select<T>(T a, T b) => Val < 0.5f ? a : b;

    /// <summary>a with probability <paramref name="p"/>, else b.</summary>
    public static T Select<T>(float p, T a, T b) => Val < p ? a : b;

    /// <summary>A point in the box with corners a and b, drawn x first, then y, then z.</summary>
    public static Vector3 Pos(Vector3 a, Vector3 b)
    {
        float x = Rng(a.X, b.X);
        float y = Rng(a.Y, b.Y);
        float z = Rng(a.Z, b.Z);
        return new Vector3(x, y, z);
    }

    public static T Enum<T>() where T : struct, System.Enum
    {
        T[] values = EnumMembers<T>.Values;
        return values[Idx(values.Length)];
    }

    public static T List<T>(IList<T> lis) => lis[Idx(lis.Count)];

    /// <summary>
    /// n different values when the list holds at least n entries, or every different value it holds when equal
    /// entries leave fewer than n; n picks with repeats when it holds fewer entries; nothing when n ≤ 0 or the
    /// list is empty.
    /// </summary>
    public static List<T> List<T>(IList<T> lis, int n)
    {
        var picks = new List<T>(Math.Max(0, n));
        if (n <= 0 || lis.Count == 0) return picks;
        bool distinct = lis.Count >= n;
        // Drawing for more different values than the list holds would never end.
        int wanted = distinct ? Math.Min(n, new HashSet<T>(lis).Count) : n;
        while (picks.Count < wanted)
        {
            T pick = lis[Idx(lis.Count)];
            if (!distinct || !picks.Contains(pick)) picks.Add(pick);
        }
        return picks;
    }

    /// <summary>A rotation from four components drawn in [−1, 1]: cheap, not evenly spread.</summary>
    public static Quaternion Rot
    {
        get
        {
            while (true)
            {
                var q = new Quaternion(Val1, Val1, Val1, Val1);
                if (q.LengthSquared() > 1e-6f) return Quaternion.Normalize(q);
            }
        }
    }

    /// <summary>A rotation evenly spread over all rotations.</summary>
    public static Quaternion RotUniform
    {
        get
        {
            float u1 = Val, u2 = Val * MathF.Tau, u3 = Val * MathF.Tau;
            float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
            return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            float z = Val1;
            float angle = Val * MathF.Tau;
            float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
        }
    }

    /// <summary>A point evenly spread inside the unit ball.</summary>
    public static Vector3 InUnitSphere => OnUnitSphere * MathF.Cbrt(Val);

    /// <summary>A point evenly spread inside the unit circle.</summary>
    public static Vector2 InUnitCircle
    {
        get
        {
            float angle = Val * MathF.Tau;
            float r = MathF.Sqrt(Val);
            return new Vector2(r * MathF.Cos(angle), r * MathF.Sin(angle));
        }
    }

    /// <summary>An <see cref="InUnitCircle"/> draw made unit length; zero when it fell within 1e-5 of the centre.</summary>
    public static Vector2 OnUnitCircle
    {
        get
        {
            Vector2 v = InUnitCircle;
            float length = v.Length();
            return length < 1e-5f ? Vector2.Zero : v / length;
        }
    }

    /// <summary>Red, green and blue drawn in that order, alpha 1.</summary>
    public static Color Col
    {
        get
        {
            float r = Val, g = Val, b = Val;
            return new Color(r, g, b, 1f);
        }
    }

    /// <summary>Any hue, saturation and value, alpha 1.</summary>
    public static Color ColA => ColHSV(0f, 1f);

    /// <summary>Hue, saturation, value and alpha drawn in that order, each within its range.</summary>
    public static Color ColHSV(float hMin, float hMax, float sMin = 0f, float sMax = 1f, float vMin = 0f, float vMax = 1f, float aMin = 1f, float aMax = 1f)
    {
        float h = Rng(hMin, hMax), s = Rng(sMin, sMax), v = Rng(vMin, vMax), a = Rng(aMin, aMax);
        // Inside Rnd the name Col is the draw above, hence the full name of the colour class.
        Color c = SushiBelt.Game.Col.HsvRgb(h, s, v, hdr: false);
        c.A = a;
        return c;
    }

    internal static float UnitOf(int step) => step / (float)ValSteps;

    // Exact at both ends and clamped, so rounding never leaves the range.
    internal static float Between(float a, float b, float t) => Math.Clamp(a * (1f - t) + b * t, MathF.Min(a, b), MathF.Max(a, b));
}
