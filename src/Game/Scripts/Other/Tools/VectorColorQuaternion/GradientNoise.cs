namespace SushiBelt.Game;

/// <summary>
/// Classic 2D Perlin gradient noise mapped into [0, 1]. Lattice gradients come from an integer hash instead of a
/// permutation table, so there is no table to ship and the field repeats only with the hash.
/// </summary>
internal static class GradientNoise
{
    public static float Sample(float x, float y)
    {
        float fx = MathF.Floor(x);
        float fy = MathF.Floor(y);
        int ix = (int)fx;
        int iy = (int)fy;
        float dx = x - fx;
        float dy = y - fy;
        float u = Fade(dx);
        float v = Fade(dy);
        float bottom = Lerp(Dot(ix, iy, dx, dy), Dot(ix + 1, iy, dx - 1f, dy), u);
        float top = Lerp(Dot(ix, iy + 1, dx, dy - 1f), Dot(ix + 1, iy + 1, dx - 1f, dy - 1f), u);
        // With the eight gradients below the raw value stays within [-1, 1].
        return Math.Clamp(0.5f + 0.5f * Lerp(bottom, top, v), 0f, 1f);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    // Dot product of the corner's gradient with the offset from that corner.
    private static float Dot(int ix, int iy, float dx, float dy) => (Hash(ix, iy) & 7) switch
    {
        0 => dx + dy,
        1 => -dx + dy,
        2 => dx - dy,
        3 => -dx - dy,
        4 => dx,
        5 => -dx,
        6 => dy,
        _ => -dy,
    };

    private static uint Hash(int ix, int iy)
    {
        uint h = (uint)ix * 0x8DA6B343u ^ (uint)iy * 0xD8163841u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return h;
    }
}
