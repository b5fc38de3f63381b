using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

public static partial class Msh
{
    /// <summary>
    /// A surface of revolution: the profile <paramref name="points"/> (x = distance from the y axis, y = height) swept
    /// round in <paramref name="n"/> steps, then scaled, rotated and moved by <paramref name="tf"/>.
    /// <paramref name="isFill"/> closes both ends onto the axis; <paramref name="isDisUv"/> spaces v by profile length
    /// instead of by profile point. Flat shaded, with u reaching 1 on the last column without a seam ring.
    /// </summary>
    public static void RotModel(Mesh mesh, bool isFill, bool isDisUv, int n, List<Vector2> points, Tf tf)
    {
        var profile = new List<Vector2>(points.Count + 2);
        profile.AddRange(points);
        if (isFill && profile.Count > 0)
        {
            profile.Insert(0, new Vector2(0f, profile[0].Y));
            profile.Add(new Vector2(0f, profile[^1].Y));
        }
        int count = profile.Count;
        Quaternion rotation = tf.q;
        Vector3 scale = tf.s;
        var ring = new Vector3[count * n];
        for (int k = 0; k < count; k++)
        {
            Vector2 p = profile[k];
            for (int i = 0; i < n; i++)
            {
                float angle = i * 360f / n;
                var local = new Vector3(M.Cos(angle) * p.X * scale.X, p.Y * scale.Y, M.Sin(angle) * p.X * scale.Z);
                ring[k * n + i] = Vector3.Transform(local, rotation) + tf.t;
            }
        }

        int bands = Math.Max(0, count - 1);
        var ts = new int[bands * n * 6];
        int t = 0;
        for (int k = 0; k < bands; k++)
        {
            for (int j = 0; j < n; j++)
            {
                for (int m = 0; m < 6; m++)
                {
                    ts[t++] = (j + UvUArr[m]) % n + n * (k + UvVArr[m]);
                }
            }
        }

        // Profile length from the first point to each point, for v spaced by distance.
        float[] lengthTo = new float[Math.Max(1, count)];
        for (int k = 0; k < bands; k++)
        {
            lengthTo[k + 1] = lengthTo[k] + Vector2.Distance(profile[k], profile[k + 1]);
        }
        float total = lengthTo[^1];
        var vs = Flatten(ring, ts);
        var uv = new Vector2[ts.Length];
        for (int d = 0; d < ts.Length; d++)
        {
            int q = d / 6, m = d % 6;
            int band = q / n, column = q % n;
            float u = (float)(UvUArr[m] + column) / n;
            float v = isDisUv
                ? (lengthTo[band] + (lengthTo[band + 1] - lengthTo[band]) * UvVArr[m]) / total
                : (float)(UvVArr[m] + band) / bands;
            uv[d] = new Vector2(u, v);
        }
        VsTsUvRn(mesh, vs, Corners(ts.Length), uv);
    }
}
