using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

public static partial class Msh
{
    /// <summary>
    /// An extruded piece of a disc of radius <paramref name="r"/>, <paramref name="h"/> tall and centred on height
    /// <paramref name="dy"/>, spanning <paramref name="ang"/> degrees centred on <paramref name="staAng"/> in
    /// <paramref name="n"/> arc steps: a pie slice through the centre, or with <paramref name="isSegment"/> the piece
    /// cut off by the chord. Flat shaded.
    /// </summary>
    public static void SectorSegment(Mesh mesh, float r, float h, float dy, float staAng, float ang, int n, bool isSegment)
    {
        // Without an arc step there is no piece: an empty mesh, not NaN vertices.
        if (n < 1)
        {
            mesh.Clear();
            return;
        }
        int pairs = isSegment ? n + 1 : n + 2;
        float bottom = dy - h / 2f, top = dy + h / 2f;
        var vs = new Vector3[2 * pairs];
        for (int j = 0; j <= n; j++)
        {
            float angle = staAng - ang / 2f + j * ang / n;
            float x = M.Cos(angle) * r, z = M.Sin(angle) * r;
            vs[2 * j] = new Vector3(x, bottom, z);
            vs[2 * j + 1] = new Vector3(x, top, z);
        }
        if (!isSegment)
        {
            vs[2 * n + 2] = new Vector3(0f, bottom, 0f);
            vs[2 * n + 3] = new Vector3(0f, top, 0f);
        }

        var ts = new int[(pairs + n) * 6];
        int t = 0;
        for (int j = 0; j < pairs; j++)
        {
            int q = j + 1 < pairs ? j + 1 : 0;
            ts[t++] = 2 * j;
            ts[t++] = 2 * j + 1;
            ts[t++] = 2 * q;
            ts[t++] = 2 * q;
            ts[t++] = 2 * j + 1;
            ts[t++] = 2 * q + 1;
        }
        int capBottom = isSegment ? 0 : 2 * n + 2;
        int capTop = capBottom + 1;
        for (int k = 0; k < n; k++)
        {
            ts[t++] = capBottom;
            ts[t++] = 2 * k;
            ts[t++] = 2 * k + 2;
            ts[t++] = capTop;
            ts[t++] = 2 * k + 3;
            ts[t++] = 2 * k + 1;
        }
        VsTsRn2(mesh, vs, ts);
    }
}
