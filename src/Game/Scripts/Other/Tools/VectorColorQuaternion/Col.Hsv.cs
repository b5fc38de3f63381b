using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>Hue, saturation and value, each in [0, 1] (hue 1 is a full turn).</summary>
public static partial class Col
{
    public static float H(Color c) => Hsv(c, 0);

    public static float S(Color c) => Hsv(c, 1);

    public static float V(Color c) => Hsv(c, 2);

    /// <summary>Hue (0), saturation (1) or value (2) of c.</summary>
    public static float Hsv(Color c, int hsvIdx)
    {
        float h = 0f, s = 0f, v = 0f;
        RgbHsv(c, ref h, ref s, ref v);
        return hsvIdx switch { 0 => h, 1 => s, 2 => v, _ => throw new ArgumentOutOfRangeException(nameof(hsvIdx)) };
    }

    public static void RgbHsv(Color c, ref float h, ref float s, ref float v)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        float min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        float range = max - min;
        v = max;
        s = max > 0f ? range / max : 0f;
        if (range <= 0f)
        {
            h = 0f;
            return;
        }
        float sector = max == c.R ? (c.G - c.B) / range : max == c.G ? 2f + (c.B - c.R) / range : 4f + (c.R - c.G) / range;
        h = M.Rep(sector / 6f, 1f);
        if (h >= 1f) h = 0f;
    }

    /// <summary>The colour for h, s, v with alpha 1; without hdr the channels are held to [0, 1].</summary>
    public static Color HsvRgb(float h, float s, float v, bool hdr)
    {
        float sector = M.Rep(h, 1f) * 6f;
        int i = (int)MathF.Floor(sector) % 6;
        float f = sector - MathF.Floor(sector);
        float p = v * (1f - s);
        float q = v * (1f - s * f);
        float t = v * (1f - s * (1f - f));
        (float r, float g, float b) = i switch
        {
            0 => (v, t, p),
            1 => (q, v, p),
            2 => (p, v, t),
            3 => (p, q, v),
            4 => (t, p, v),
            _ => (v, p, q),
        };
        return hdr ? new Color(r, g, b) : new Color(M.Clamp01(r), M.Clamp01(g), M.Clamp01(b));
    }

    public static Color H(Color c, float h) => Hsva(c, h: h);

    public static Color S(Color c, float s) => Hsva(c, s: s);

    public static Color V(Color c, float v) => Hsva(c, v: v);

    public static Color Dh(Color c, float dh, bool isRep) => Hsva(c, dh: dh, isRep: isRep);

    public static Color Ds(Color c, float ds, bool isRep) => Hsva(c, ds: ds, isRep: isRep);

    public static Color Dv(Color c, float dv, bool isRep) => Hsva(c, dv: dv, isRep: isRep);

    /// <summary>
    /// The one routine behind the HSV setters: each component is set (or kept when negative), moved by its delta,
    /// then brought back into [0, 1] — clamped, or wrapped when isRep is set and that component has a delta.
    /// </summary>
    public static Color Hsva(
        Color c, float h = -1f, float s = -1f, float v = -1f, float a = -1f, float dh = 0f, float ds = 0f, float dv = 0f, bool isRep = false)
    {
        float h0 = 0f, s0 = 0f, v0 = 0f;
        RgbHsv(c, ref h0, ref s0, ref v0);
        float h2 = Settle(Keep(h, h0) + dh, dh, isRep);
        float s2 = Settle(Keep(s, s0) + ds, ds, isRep);
        float v2 = Settle(Keep(v, v0) + dv, dv, isRep);
        return HsvRgb(h2, s2, v2, false) with { A = Keep(a, c.A) };
    }

    private static float Settle(float x, float delta, bool isRep) => isRep && !M.Apx(delta, 0f) ? M.Rep(x, 1f) : M.Clamp01(x);
}
