/*
 * Checks the mesh that Msh.RotModel turns out of a two-point profile with eight columns. Build
 * makes a new mesh for each call, and the tests read it by index: six vertices a quad, eight quads
 * a band, so 48 vertices a band. With fill there are three bands, bottom cap, wall and top cap,
 * and d / 48, d / 6 % 8 and d % 6 give the band, column and corner of vertex d.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Meshes;

public sealed class RotModelMeshTests
{
    private static readonly List<Vector2> DefaultProfile = [new(-0.5f, -0.5f), new(-0.5f, 0.5f)];

    private static Mesh Build(bool isFill, bool isDisUv, Tf tf)
    {
        var mesh = new Mesh();
        Msh.RotModel(mesh, isFill, isDisUv, 8, DefaultProfile, tf);
        return mesh;
    }

    [Fact]
    public void The_default_profile_filled_makes_a_closed_cylinder_of_radius_half_and_height_one()
    {
        var mesh = Build(true, true, new Tf());

        Approx.Bounds(new Vector3(-0.5f), new Vector3(0.5f), mesh);
        Assert.All(mesh.Vertices, v =>
        {
            float fromAxis = new Vector2(v.X, v.Z).Length();
            Assert.True(fromAxis < 1e-5f || MathF.Abs(fromAxis - 0.5f) < 1e-5f, $"{v} is neither on the axis nor on the wall");
        });
    }

    [Fact]
    public void Without_fill_the_ends_stay_open()
    {
        var mesh = Build(false, true, new Tf());

        // Only the wall is left: 8 columns of 6 vertices. Its two rims then have edges that no
        // second triangle shares.
        Assert.Equal(48, mesh.VertexCount);
        Assert.NotEmpty(MeshGeometry.UnpairedEdges(mesh));
    }

    [Theory]
    [InlineData(true, new[] { 0f, 0.25f, 0.75f, 1f })]
    [InlineData(false, new[] { 0f, 1f / 3f, 2f / 3f, 1f })]
    public void V_follows_the_profile_length_or_the_profile_points(bool isDisUv, float[] bandEdges)
    {
        var mesh = Build(true, isDisUv, new Tf());

        for (int d = 0; d < mesh.VertexCount; d++)
        {
            int band = d / 48, row = Msh.UvVArr[d % 6];
            Assert.Equal(bandEdges[band + row], mesh.UV[d].Y, 1e-6f);
        }
    }

    [Fact]
    public void U_steps_by_column_and_the_last_column_reaches_one()
    {
        var mesh = Build(true, true, new Tf());

        for (int d = 0; d < mesh.VertexCount; d++)
        {
            int column = d / 6 % 8;
            Assert.Equal((column + Msh.UvUArr[d % 6]) / 8f, mesh.UV[d].X);
        }
        // Column 7 ends on (7 + 1) / 8 = 1, not back on 0, so the texture does not run backwards
        // over the last column.
        Assert.Contains(mesh.UV, uv => uv.X == 1f);
    }

    [Fact]
    public void The_ring_is_scaled_then_turned_then_moved()
    {
        var tf = new Tf(new Vector3(1f, 2f, 3f), new Vector3(30f, 60f, 10f), new Vector3(2f, 3f, 0.5f));
        var plain = Build(true, true, new Tf());

        var placed = Build(true, true, tf);

        for (int d = 0; d < plain.VertexCount; d++)
        {
            Approx.Equal(Vector3.Transform(plain.Vertices[d] * tf.s, Rotation.Euler(tf.r)) + tf.t, placed.Vertices[d]);
        }
        Assert.Equal(plain.UV, placed.UV);
    }
}
