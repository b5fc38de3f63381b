/*
 * Tests the Msh methods that write arrays into a mesh, the one that places a finished mesh, and
 * the edge midpoint helper. The upload tests share one square and the Uploads table, which gives
 * eight methods the same signature so that a theory can pick one by name. They check that an
 * upload leaves nothing of the old mesh behind and that later changes to the caller's arrays do
 * not reach it.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Meshes;

public sealed class UploadTests
{
    // A unit square in the xy plane facing -z, split along its diagonal, with normals that no recalculation would give.
    private static readonly Vector3[] Square = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f), new(1f, 0f, 0f)];
    /// <summary>
    /// Corners 1 and 3 lie on the diagonal and are used twice, so flattening turns 4 vertices into
    /// 6.
    /// </summary>
    private static readonly int[] Triangles = [0, 1, 3, 3, 1, 2];
    /// <summary>
    /// These point along +x while the square faces -z, so given and recalculated normals cannot be
    /// mistaken for each other.
    /// </summary>
    private static readonly Vector3[] GivenNormals = [Vector3.UnitX, Vector3.UnitX, Vector3.UnitX, Vector3.UnitX];
    private static readonly Vector2[] Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];

    /// <summary>
    /// A discarded parameter marks data the method does not take; the matching part of the mesh
    /// must then come out empty, or recalculated in the case of normals.
    /// </summary>
    private static readonly Dictionary<string, Action<Mesh, Vector3[], int[], Vector3[], Vector2[]>> Uploads = new()
    {
        ["VsTs"] = (m, vs, ts, _, _) => Msh.VsTs(m, vs, ts),
        ["VsTsRn"] = (m, vs, ts, _, _) => Msh.VsTsRn(m, vs, ts),
        ["VsTsRn2"] = (m, vs, ts, _, _) => Msh.VsTsRn2(m, vs, ts),
        ["VsTsUv"] = (m, vs, ts, _, uv) => Msh.VsTsUv(m, vs, ts, uv),
        ["VsTsUvRn"] = (m, vs, ts, _, uv) => Msh.VsTsUvRn(m, vs, ts, uv),
        ["VsTsUvRn2"] = (m, vs, ts, _, uv) => Msh.VsTsUvRn2(m, vs, ts, uv),
        ["VsTsNs"] = (m, vs, ts, ns, _) => Msh.VsTsNs(m, vs, ts, ns),
        ["VsTsNsUv"] = (m, vs, ts, ns, uv) => Msh.VsTsNsUv(m, vs, ts, ns, uv),
    };

    public enum Normals { None, Given, Recalculated }

    [Theory]
    [InlineData("VsTs", false, Normals.None, false)]
    [InlineData("VsTsRn", false, Normals.Recalculated, false)]
    [InlineData("VsTsRn2", true, Normals.Recalculated, false)]
    [InlineData("VsTsUv", false, Normals.None, true)]
    [InlineData("VsTsUvRn", false, Normals.Recalculated, true)]
    [InlineData("VsTsUvRn2", true, Normals.Recalculated, true)]
    [InlineData("VsTsNs", false, Normals.Given, false)]
    [InlineData("VsTsNsUv", false, Normals.Given, true)]
    public void Each_upload_replaces_the_whole_mesh_with_what_it_was_given(string upload, bool flattened, Normals normals, bool hasUv)
    {
        // The mesh starts as a sphere with its own normals and UVs, so anything an upload fails to
        // clear shows up in the comparisons.
        var mesh = MeshCases.Build("uv sphere 4 x 2");

        Uploads[upload](mesh, Square, Triangles, GivenNormals, Uvs);

        // A flattened upload writes one vertex per triangle corner, in index order 0, 1, 3, 3, 1,
        // 2, and numbers the triangles 0 to 5.
        Vector3[] expectedVertices = flattened ? [.. Triangles.Select(i => Square[i])] : Square;
        Assert.Equal(expectedVertices, mesh.Vertices);
        Assert.Equal(flattened ? [0, 1, 2, 3, 4, 5] : Triangles, mesh.Triangles);
        Vector3[] expectedNormals = normals switch
        {
            Normals.Given => GivenNormals,
            Normals.Recalculated => [.. expectedVertices.Select(_ => -Vector3.UnitZ)],
            _ => [],
        };
        Assert.Equal(expectedNormals, mesh.Normals);
        Vector2[] expectedUvs = hasUv ? flattened ? [.. Triangles.Select(i => Uvs[i])] : Uvs : [];
        Assert.Equal(expectedUvs, mesh.UV);
    }

    [Theory]
    [MemberData(nameof(UploadNames))]
    public void The_mesh_keeps_its_own_copies_of_the_arrays(string upload)
    {
        Vector3[] vs = [.. Square];
        int[] ts = [.. Triangles];
        Vector3[] ns = [.. GivenNormals];
        Vector2[] uv = [.. Uvs];
        var mesh = new Mesh();
        Uploads[upload](mesh, vs, ts, ns, uv);
        // Snapshots are copied out before the inputs are overwritten; holding on to the mesh's
        // arrays instead could hide a shared one.
        Vector3[] vertices = [.. mesh.Vertices];
        Vector3[] normals = [.. mesh.Normals];
        Vector2[] uvs = [.. mesh.UV];

        Array.Fill(vs, Vector3.One);
        Array.Fill(ts, 0);
        Array.Fill(ns, Vector3.Zero);
        Array.Fill(uv, Vector2.One);

        Assert.Equal(vertices, mesh.Vertices);
        Assert.Equal(normals, mesh.Normals);
        Assert.Equal(uvs, mesh.UV);
        // The input indices are now zeros, so the mesh's triangles would equal them only if it had
        // kept the caller's array.
        Assert.NotEqual(ts, mesh.Triangles);
    }

    public static TheoryData<string> UploadNames => [.. Uploads.Keys];

    [Fact]
    public void Placing_a_mesh_scales_turns_and_moves_positions_but_only_turns_normals()
    {
        var mesh = new Mesh();
        // Four cases: a unit normal, one that is too long, a zero one and one too short to
        // normalise.
        Vector3[] normals = [Vector3.UnitX, new(0f, 3f, 0f), Vector3.Zero, new(0f, 0f, 1e-6f)];
        Msh.VsTsNs(mesh, Square, Triangles, normals);
        var tf = new Tf(new Vector3(5f, -1f, 2f), new Vector3(0f, 90f, 0f), new Vector3(2f, 3f, 4f));

        Msh.UpdTf(mesh, tf);

        for (int i = 0; i < Square.Length; i++)
        {
            // Corner (1, 1, 0) is scaled to (2, 3, 0), turned to (0, 3, -2) and moved to (5, 2,
            // 0). Moving before turning would give another point.
            Approx.Equal(Vector3.Transform(Square[i] * tf.s, Rotation.Euler(0f, 90f, 0f)) + tf.t, mesh.Vertices[i]);
        }
        Approx.Equal(-Vector3.UnitZ, mesh.Normals[0]);
        // Normals come out at unit length, so 3 becomes 1. Lengths of 0 and 1e-6 both end as
        // exactly zero, which keeps NaN out of the mesh.
        Approx.Equal(Vector3.UnitY, mesh.Normals[1]);
        Assert.Equal(Vector3.Zero, mesh.Normals[2]);
        Assert.Equal(Vector3.Zero, mesh.Normals[3]);
    }

    [Fact]
    public void An_edge_midpoint_is_made_once_whichever_way_round_it_is_asked_for()
    {
        List<Vector3> vs = [new(2f, 0f, 0f), new(0f, 2f, 0f)];
        var dic = new Dictionary<long, int>();

        int first = Msh.GetMidPntIdx(0, 1, vs, dic, 2f);
        int again = Msh.GetMidPntIdx(1, 0, vs, dic, 2f);

        // The new vertex is appended, so its index is the old count, 2. The cache key is the same
        // for (0, 1) and (1, 0), so the second call adds nothing and neighbouring triangles share
        // the point.
        Assert.Equal(2, first);
        Assert.Equal(first, again);
        Assert.Equal(3, vs.Count);
        // The plain midpoint (1, 1, 0) is pushed out to the given radius of 2.
        Approx.Equal(new Vector3(MathF.Sqrt(2f), MathF.Sqrt(2f), 0f), vs[2]);
        Assert.Equal(2, dic[1L]);
    }

    [Fact]
    public void The_midpoint_of_opposite_points_falls_on_the_centre()
    {
        List<Vector3> vs = [Vector3.UnitX, -Vector3.UnitX];

        int index = Msh.GetMidPntIdx(1, 0, vs, new Dictionary<long, int>(), 1f);

        // The midpoint has no direction to push it along. Dividing by its zero length would give
        // NaN, so it has to stay at the centre.
        Assert.Equal(Vector3.Zero, vs[index]);
    }
}
