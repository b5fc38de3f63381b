using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

public static partial class Msh
{
    private const float IcoA = 0.5257311f;
    private const float IcoB = 0.8506508f;

    private static readonly Vector3[] IcosahedronVertices =
    [
        new(-IcoA, IcoB, 0f), new(IcoA, IcoB, 0f), new(-IcoA, -IcoB, 0f), new(IcoA, -IcoB, 0f),
        new(0f, -IcoA, IcoB), new(0f, IcoA, IcoB), new(0f, -IcoA, -IcoB), new(0f, IcoA, -IcoB),
        new(IcoB, 0f, -IcoA), new(IcoB, 0f, IcoA), new(-IcoB, 0f, -IcoA), new(-IcoB, 0f, IcoA),
    ];

    private static readonly int[] IcosahedronFaces =
    [
        0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
        1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
        3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
        4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
    ];

    /// <summary>
    /// An icosahedron whose faces are split into four <paramref name="subdivisions"/> − 1 times, new vertices pushed
    /// out to the sphere. Neighbouring faces share their edge midpoints. No UVs.
    /// </summary>
    public static void IcoSphere(Mesh mesh, int subdivisions, float radius)
    {
        var vs = new List<Vector3>(IcosahedronVertices.Length);
        for (int i = 0; i < IcosahedronVertices.Length; i++)
        {
            vs.Add(IcosahedronVertices[i] * radius);
        }
        int[] faces = IcosahedronFaces;
        var dic = new Dictionary<long, int>();
        for (int level = 1; level < subdivisions; level++)
        {
            var split = new int[faces.Length * 4];
            int t = 0;
            for (int f = 0; f < faces.Length; f += 3)
            {
                int a = faces[f], b = faces[f + 1], c = faces[f + 2];
                int ab = GetMidPntIdx(a, b, vs, dic, radius);
                int bc = GetMidPntIdx(b, c, vs, dic, radius);
                int ca = GetMidPntIdx(c, a, vs, dic, radius);
                split[t++] = a;
                split[t++] = ab;
                split[t++] = ca;
                split[t++] = b;
                split[t++] = bc;
                split[t++] = ab;
                split[t++] = c;
                split[t++] = ca;
                split[t++] = bc;
                split[t++] = ab;
                split[t++] = bc;
                split[t++] = ca;
            }
            faces = split;
        }
        var ns = new Vector3[vs.Count];
        for (int i = 0; i < ns.Length; i++)
        {
            ns[i] = V3.Nor(vs[i]);
        }
        VsTsNs(mesh, [.. vs], faces, ns);
    }

    /// <summary>
    /// The index of the vertex halfway between vertices <paramref name="p1"/> and <paramref name="p2"/>, pushed out to
    /// radius <paramref name="r"/>; made once per edge, whichever way round the edge is asked for.
    /// </summary>
    public static int GetMidPntIdx(int p1, int p2, List<Vector3> vs, Dictionary<long, int> dic, float r)
    {
        long key = ((long)Math.Min(p1, p2) << 32) + Math.Max(p1, p2);
        if (dic.TryGetValue(key, out int known)) return known;
        int index = vs.Count;
        vs.Add(V3.Nor((vs[p1] + vs[p2]) / 2f) * r);
        dic.Add(key, index);
        return index;
    }
}
