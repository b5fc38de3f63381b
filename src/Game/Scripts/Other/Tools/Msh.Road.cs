using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

public static partial class Msh
{
    /// <summary>
    /// A rectangular tube along <paramref name="points"/>, <paramref name="size"/>.X wide and <paramref name="size"/>.Y
    /// tall, capped at both ends; <paramref name="isLoop"/> joins the last point back to the first. Flat shaded.
    /// Needs at least two points and a mesh.
    /// </summary>
    public static void Road(Mesh? mesh, bool isLoop, List<Vector3> points, Vector2 size)
    {
        if (mesh is null || points.Count < 2) return;
        var path = new List<Vector3>(points.Count + 1);
        path.AddRange(points);
        if (isLoop) path.Add(path[0]);
        int count = path.Count;
        float w = size.X / 2f, e = size.Y / 2f;
        Vector3 up = Vector3.UnitY * e;
        var vs = new Vector3[4 * count];
        Vector3 side = Vector3.Zero;
        for (int i = 0; i < count; i++)
        {
            if (isLoop && (i == 0 || i == count - 1))
            {
                side = (Perpendicular(path[0], path[1]) + Perpendicular(path[count - 2], path[count - 1])) / 2f;
            }
            else if (i < count - 1)
            {
                side += Perpendicular(path[i], path[i + 1]);
            }
            else
            {
                side += Perpendicular(path[i - 1], path[i]);
            }
            side = V3.Nor(side);
            Vector3 p = path[i], across = side * w;
            vs[4 * i] = p - across - up;
            vs[4 * i + 1] = p - across + up;
            vs[4 * i + 2] = p + across + up;
            vs[4 * i + 3] = p + across - up;
        }

        var ts = new int[24 * count - 12];
        int t = 0;
        for (int i = 0; i < count - 1; i++)
        {
            for (int j = 0; j < 4; j++)
            {
                for (int m = 0; m < 6; m++)
                {
                    ts[t++] = 4 * (i + UvVArr[m]) + (j + UvUArr[m]) % 4;
                }
            }
        }
        int last = vs.Length;
        ReadOnlySpan<int> caps = [0, 1, 3, 3, 1, 2, last - 1, last - 2, last - 4, last - 4, last - 2, last - 3];
        caps.CopyTo(ts.AsSpan(t));

        var uv = new Vector2[ts.Length];
        for (int d = 0; d < ts.Length; d++)
        {
            int corner = d % 24, m = corner % 6;
            uv[d] = new Vector2((corner / 6 + UvUArr[m]) * 0.25f, (float)(d / 24 + UvVArr[m]) / (count - 1));
        }
        VsTsUvRn(mesh, Flatten(vs, ts), Corners(ts.Length), uv);
    }

    /// <summary>The horizontal perpendicular of the segment from a to b, as long as the segment.</summary>
    private static Vector3 Perpendicular(Vector3 a, Vector3 b) => new(b.Z - a.Z, 0f, -(b.X - a.X));
}
