using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

public static partial class Msh
{
    // The mesh gets its own copies: a caller may reuse its arrays without changing the mesh behind its back.
    public static void VsTs(Mesh mesh, Vector3[] vs, int[] ts)
    {
        mesh.Clear();
        mesh.Vertices = [.. vs];
        mesh.Triangles = [.. ts];
    }

    public static void VsTsRn(Mesh mesh, Vector3[] vs, int[] ts)
    {
        VsTs(mesh, vs, ts);
        mesh.RecalculateNormals();
    }

    /// <summary>Flat shading: one vertex per triangle corner, so every face gets its own normal.</summary>
    public static void VsTsRn2(Mesh mesh, Vector3[] vs, int[] ts) =>
        VsTsRn(mesh, Flatten(vs, ts), Corners(ts.Length));

    public static void VsTsUv(Mesh mesh, Vector3[] vs, int[] ts, Vector2[] uv)
    {
        VsTs(mesh, vs, ts);
        mesh.UV = [.. uv];
    }

    public static void VsTsUvRn(Mesh mesh, Vector3[] vs, int[] ts, Vector2[] uv)
    {
        VsTsUv(mesh, vs, ts, uv);
        mesh.RecalculateNormals();
    }

    public static void VsTsUvRn2(Mesh mesh, Vector3[] vs, int[] ts, Vector2[] uv) =>
        VsTsUvRn(mesh, Flatten(vs, ts), Corners(ts.Length), Flatten(uv, ts));

    public static void VsTsNs(Mesh mesh, Vector3[] vs, int[] ts, Vector3[] ns)
    {
        VsTs(mesh, vs, ts);
        mesh.Normals = [.. ns];
    }

    public static void VsTsNsUv(Mesh mesh, Vector3[] vs, int[] ts, Vector3[] ns, Vector2[] uv)
    {
        VsTsUv(mesh, vs, ts, uv);
        mesh.Normals = [.. ns];
    }

    private static T[] Flatten<T>(T[] values, int[] ts)
    {
        var corners = new T[ts.Length];
        for (int d = 0; d < ts.Length; d++)
        {
            corners[d] = values[ts[d]];
        }
        return corners;
    }

    /// <summary>The triangle list of a flattened mesh: 0, 1, 2, …</summary>
    private static int[] Corners(int count)
    {
        var ts = new int[count];
        for (int d = 0; d < count; d++)
        {
            ts[d] = d;
        }
        return ts;
    }
}
