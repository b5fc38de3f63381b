/*
 * Pins the road generator's corner positions, texture coordinates and joints, and how it treats
 * input too short to form a road. The positional tests depend on its vertex order: 24 vertices per
 * segment, in four sides of six. Width lies across the path and height along y, both centred on
 * the points.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Meshes;

public sealed class RoadMeshTests
{
    [Fact]
    public void A_straight_road_along_x_has_its_sides_toward_minus_z_and_is_a_box()
    {
        var mesh = MeshCases.Build("straight road");
        var expected = new HashSet<Vector3>();
        for (int i = 0; i < 3; i++)
        {
            var p = new Vector3(i, 0f, 0f);
            // A width of 1 and a height of 0.2 put the corners 0.5 and 0.1 away from the path.
            expected.UnionWith([p + new Vector3(0f, -0.1f, 0.5f), p + new Vector3(0f, 0.1f, 0.5f), p + new Vector3(0f, 0.1f, -0.5f), p + new Vector3(0f, -0.1f, -0.5f)]);
        }

        Assert.All(mesh.Vertices, v => Assert.Contains(expected, e => Vector3.Distance(e, v) < 1e-6f));
        // The check above allows only expected corners; 12 distinct ones, three rings of four,
        // mean none is missing.
        Assert.Equal(12, MeshGeometry.DistinctPositions(mesh));
    }

    [Fact]
    public void Wall_corners_get_quarter_u_steps_and_v_along_the_road()
    {
        var mesh = MeshCases.Build("straight road");

        Assert.Equal([new(0f, 0f), new(0f, 0.5f), new(0.25f, 0f), new(0.25f, 0f), new(0f, 0.5f), new(0.25f, 0.5f)], mesh.UV[..6]);
        // Index 42 is 24 + 18, the fourth side of the second segment, so u runs from 0.75 to 1 and
        // v from 0.5 to 1.
        Assert.Equal([new(0.75f, 0.5f), new(0.75f, 1f), new(1f, 0.5f), new(1f, 0.5f), new(0.75f, 1f), new(1f, 1f)], mesh.UV[42..48]);
    }

    [Fact]
    public void A_loop_ends_where_it_starts_with_the_joint_turned_halfway_between_both_segments()
    {
        var mesh = new Mesh();
        List<Vector3> square = [Vector3.Zero, new(4f, 0f, 0f), new(4f, 0f, 4f), new(0f, 0f, 4f)];
        Msh.Road(mesh, true, square, new Vector2(2f, 0f));
        // The joint's offset is half the width, 1, along the diagonal between both segments, which
        // makes x and z each about 0.707.
        float h = MathF.Sqrt(0.5f);

        const int closingCorner = 24 * 3 + 1; // last segment, first side, the corner on the closing ring

        Approx.Equal(new Vector3(h, 0f, h), mesh.Vertices[0]);
        Approx.Equal(new Vector3(h, 0f, h), mesh.Vertices[closingCorner]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Fewer_than_two_points_leave_the_mesh_as_it_was(int count)
    {
        var mesh = MeshCases.Build("box");
        List<Vector3> points = [.. Enumerable.Repeat(Vector3.One, count)];
        // The version shows that the mesh was not touched at all, which the vertex count alone
        // could not, as a rebuilt box has 24 too.
        int version = mesh.Version;

        Msh.Road(mesh, false, points, Vector2.One);

        Assert.Equal(version, mesh.Version);
        Assert.Equal(24, mesh.VertexCount);
    }

    [Fact]
    public void Without_a_mesh_nothing_happens()
    {
        var exception = Record.Exception(() => Msh.Road(null, true, [Vector3.Zero, Vector3.UnitX], Vector2.One));

        Assert.Null(exception);
    }
}
