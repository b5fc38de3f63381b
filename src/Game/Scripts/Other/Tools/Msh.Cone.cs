using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

public static partial class Msh
{
    /// <summary>
    /// A cone or cylinder around the y axis, <paramref name="depth"/> tall and centred on the origin. Each angle has
    /// four vertices (side bottom, side top, bottom cap, top cap) so the caps stay flat under smooth sides.
    /// </summary>
    public static void Cone(Mesh mesh, int vertices, float radius1, float radius2, float depth, bool isVertexNormal)
    {
        int n = vertices;
        float half = depth / 2f;
        var vs = new Vector3[4 * n + 2];
        var uv = new Vector2[4 * n + 2];
        for (int i = 0; i < n; i++)
        {
            float angle = i * 360f / n;
            float c = M.Cos(angle), s = M.Sin(angle);
            var bottom = new Vector3(c * radius1, -half, s * radius1);
            var top = new Vector3(c * radius2, half, s * radius2);
            float u = (float)i / n;
            vs[4 * i] = bottom;
            uv[4 * i] = new Vector2(u, 0f);
            vs[4 * i + 1] = top;
            uv[4 * i + 1] = new Vector2(u, 0.5f);
            vs[4 * i + 2] = bottom;
            uv[4 * i + 2] = new Vector2(0.75f + 0.25f * c, 0.75f - 0.25f * s);
            vs[4 * i + 3] = top;
            uv[4 * i + 3] = new Vector2(0.25f + 0.25f * c, 0.75f + 0.25f * s);
        }
        // The seam closes on copies of the first pair, so u can reach 1.
        vs[4 * n] = vs[0];
        uv[4 * n] = new Vector2(1f, 0f);
        vs[4 * n + 1] = vs[1];
        uv[4 * n + 1] = new Vector2(1f, 0.5f);

        var ts = new int[6 * n + 6 * Math.Max(0, n - 2)];
        int t = 0;
        for (int i = 0; i < n; i++)
        {
            for (int k = 0; k < 6; k++)
            {
                ts[t++] = 4 * (i + UvUArr[k]) + UvVArr[k];
            }
        }
        for (int j = 0; j < n - 2; j++)
        {
            ts[t++] = 2;
            ts[t++] = 4 * j + 6;
            ts[t++] = 4 * j + 10;
            ts[t++] = 3;
            ts[t++] = 4 * j + 11;
            ts[t++] = 4 * j + 7;
        }
        if (isVertexNormal)
        {
            VsTsUvRn(mesh, vs, ts, uv);
        }
        else
        {
            VsTsUvRn2(mesh, vs, ts, uv);
        }
    }
}
