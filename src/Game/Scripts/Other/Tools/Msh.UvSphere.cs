using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

public static partial class Msh
{
    /// <summary>
    /// A latitude–longitude sphere: <paramref name="rings"/> − 1 rings from the bottom pole up, each with a seam
    /// column repeating its first, and one pole vertex pair per segment so every pole triangle has its own pole UV.
    /// </summary>
    public static void UvSphere(Mesh mesh, int segments, int rings, float radius, bool isVertexNormal)
    {
        // Without a segment or a latitude ring there is no surface: an empty mesh, not a division by zero.
        if (segments < 1 || rings < 2)
        {
            mesh.Clear();
            return;
        }
        int columns = segments + 1;
        int poles = columns * (rings - 1);
        var vs = new Vector3[poles + 2 * segments];
        var uv = new Vector2[vs.Length];
        for (int c = 0; c < rings - 1; c++)
        {
            float latitude = -90f - (c + 1) * 180f / rings;
            float cosLat = M.Cos(latitude), y = M.Sin(latitude) * radius;
            for (int i = 0; i <= segments; i++)
            {
                float longitude = i * 360f / segments;
                vs[columns * c + i] = new Vector3(cosLat * M.Cos(longitude) * radius, y, cosLat * M.Sin(longitude) * radius);
                uv[columns * c + i] = new Vector2((float)i / segments, (c + 1f) / rings);
            }
        }
        for (int j = 0; j < segments; j++)
        {
            float u = (j + 0.5f) / segments;
            vs[poles + 2 * j] = new Vector3(0f, -radius, 0f);
            uv[poles + 2 * j] = new Vector2(u, 0f);
            vs[poles + 2 * j + 1] = new Vector3(0f, radius, 0f);
            uv[poles + 2 * j + 1] = new Vector2(u, 1f);
        }

        var ts = new int[6 * segments * (rings - 1)];
        int t = 0;
        for (int c = 0; c < rings - 2; c++)
        {
            for (int j = 0; j < segments; j++)
            {
                for (int k = 0; k < 6; k++)
                {
                    ts[t++] = columns * (c + UvVArr[k]) + j + UvUArr[k];
                }
            }
        }
        int topRing = columns * (rings - 2);
        for (int j = 0; j < segments; j++)
        {
            int pole = poles + 2 * j;
            ts[t++] = pole;
            ts[t++] = j;
            ts[t++] = j + 1;
            ts[t++] = pole + 1;
            ts[t++] = topRing + j + 1;
            ts[t++] = topRing + j;
        }
        if (isVertexNormal)
        {
            var ns = new Vector3[vs.Length];
            for (int i = 0; i < vs.Length; i++)
            {
                ns[i] = V3.Nor(vs[i]);
            }
            VsTsNsUv(mesh, vs, ts, ns, uv);
        }
        else
        {
            VsTsUvRn2(mesh, vs, ts, uv);
        }
    }
}
