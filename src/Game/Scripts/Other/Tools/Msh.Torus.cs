using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

public static partial class Msh
{
    /// <summary>
    /// A ring around the y axis: a tube of radius <paramref name="minorRadius"/> whose centre circles at
    /// <paramref name="majorRadius"/>. The last ring and the last vertex of each ring repeat the first for the UV seams.
    /// </summary>
    public static void Torus(Mesh mesh, int majorSegments, int minorSegments, float majorRadius, float minorRadius, bool isVertexNormal)
    {
        // Without segments both ways there is no surface: an empty mesh, not NaN vertices.
        if (majorSegments < 1 || minorSegments < 1)
        {
            mesh.Clear();
            return;
        }
        int ring = minorSegments + 1;
        var vs = new Vector3[(majorSegments + 1) * ring];
        var ns = new Vector3[vs.Length];
        var uv = new Vector2[vs.Length];
        for (int i = 0; i <= majorSegments; i++)
        {
            float major = i * 360f / majorSegments;
            var radial = new Vector3(M.Cos(major), 0f, M.Sin(major));
            for (int j = 0; j <= minorSegments; j++)
            {
                float minor = j * 360f / minorSegments;
                Vector3 offset = minorRadius * M.Cos(minor) * radial + new Vector3(0f, minorRadius * M.Sin(minor), 0f);
                int v = ring * i + j;
                vs[v] = majorRadius * radial + offset;
                // Left at the tube radius's length, as the mesh was always given.
                ns[v] = offset;
                uv[v] = new Vector2((float)i / majorSegments, (float)j / minorSegments);
            }
        }
        var ts = new int[6 * majorSegments * minorSegments];
        int t = 0;
        for (int i = 0; i < majorSegments; i++)
        {
            for (int k = 0; k < minorSegments; k++)
            {
                for (int m = 0; m < 6; m++)
                {
                    ts[t++] = ring * (i + UvUArr[m]) + k + UvVArr[m];
                }
            }
        }
        if (isVertexNormal)
        {
            VsTsNsUv(mesh, vs, ts, ns, uv);
        }
        else
        {
            VsTsUvRn2(mesh, vs, ts, uv);
        }
    }
}
