/*
 * Checks how `Mesh` validates triangle indices and computes normals and bounds. `Triangle`
 * supplies a valid mesh, and the world is made current first so that refusals can be read from its
 * log.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Rendering;

public sealed class MeshDataTests
{
    private readonly World world = new();

    public MeshDataTests() => world.MakeCurrent();

    private static Mesh Triangle()
    {
        // Vertices go in before triangles because indices are checked against the vertex count.
        // With three vertices, valid indices are 0 to 2.
        var mesh = new Mesh("tri") { Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)] };
        mesh.Triangles = [0, 1, 2];
        return mesh;
    }

    [Theory]
    [InlineData(new[] { 0, 1, 3 }, "outside")]
    [InlineData(new[] { 0, -1, 2 }, "outside")]
    [InlineData(new[] { 0, 1 }, "whole triangles")]
    public void Bad_triangles_are_refused_with_a_clear_line_and_the_old_ones_kept(int[] triangles, string said)
    {
        Mesh mesh = Triangle();
        int version = mesh.Version;
        // A refused assignment logs instead of throwing. The version must stay put as well, since
        // the data did not change.
        mesh.Triangles = triangles;
        Assert.Equal([0, 1, 2], mesh.Triangles);
        Assert.Equal(version, mesh.Version);
        Assert.Contains(world.Log.History, m => m.Type == LogType.Error && m.Text.Contains(said, StringComparison.Ordinal));
    }

    [Fact]
    public void Recalculated_normals_face_the_clockwise_side_and_unused_vertices_point_up()
    {
        Mesh mesh = Triangle();
        mesh.Vertices = [.. mesh.Vertices, new Vector3(5, 5, 5)];
        mesh.RecalculateNormals();
        // (0,1,0) × (1,0,0) = (0,0,-1), so the normal points to the side from which the corners
        // run clockwise.
        Assert.Equal(-Vector3.UnitZ, mesh.Normals[0]);
        // No triangle uses vertex 3, so it has no face to average and gets up instead. It still
        // counts towards the bounds.
        Assert.Equal(Vector3.UnitY, mesh.Normals[3]);
        Assert.Equal((Vector3.Zero, new Vector3(5, 5, 5)), mesh.Bounds());
    }
}
