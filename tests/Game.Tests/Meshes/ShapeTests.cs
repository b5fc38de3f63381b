/*
 * Pins down the vertex layout and geometry of the cone, sphere, torus and pie generators in Msh.
 * Each test builds a mesh, directly or through MeshCases, and then works out from an index where
 * that vertex must lie. The index arithmetic is therefore part of what is tested: reordering a
 * generator's vertices breaks these tests even if the shape looks the same.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Meshes;

public sealed class ShapeTests
{
    private const float Tolerance = 1e-5f;

    private static float AxisDistance(Vector3 v) => new Vector2(v.X, v.Z).Length();

    [Fact]
    public void A_cone_of_three_closes_each_cap_with_a_single_triangle_and_its_seam_on_u_1()
    {
        var mesh = MeshCases.Build("cone of 3");

        // Each column has four vertices: side bottom, side top, cap bottom, cap top. The three
        // side quads use the first 18 indices, then the caps follow as 2, 6, 10 and, wound the
        // other way to face up, 3, 11, 7. Vertices 12 and 13 repeat 0 and 1 to carry u = 1.
        Assert.Equal([2, 6, 10, 3, 11, 7], mesh.Triangles[18..24]);
        Assert.Equal(mesh.Vertices[0], mesh.Vertices[12]);
        Assert.Equal(mesh.Vertices[1], mesh.Vertices[13]);
        Assert.Equal(new Vector2(1f, 0f), mesh.UV[12]);
        Assert.Equal(new Vector2(1f, 0.5f), mesh.UV[13]);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.2f, 0.7f)]
    public void Cone_sides_run_from_the_bottom_radius_to_the_top_radius(float radius1, float radius2)
    {
        var mesh = new Mesh();
        Msh.Cone(mesh, 6, radius1, radius2, 2f, true);

        // Four vertices for each of the 6 columns plus the seam pair make 26. Even indices lie on
        // the bottom and odd ones on the top, for sides and caps alike.
        for (int i = 0; i < 4 * 6 + 2; i++)
        {
            Vector3 v = mesh.Vertices[i];
            bool top = i % 2 == 1;
            Assert.Equal(top ? 1f : -1f, v.Y);
            Assert.Equal(top ? radius2 : radius1, AxisDistance(v), Tolerance);
        }
    }

    [Theory]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(32, 16)]
    public void A_uv_sphere_climbs_ring_by_ring_from_the_bottom_pole_on_its_radius(int segments, int rings)
    {
        var mesh = new Mesh();
        Msh.UvSphere(mesh, segments, rings, 2f, true);
        // A ring has one vertex more than it has segments, to close the seam. With 5 segments and
        // 3 rings there are two rings of 6, so the pole vertices start at index 12.
        int ringVertices = segments + 1, poles = ringVertices * (rings - 1);

        Assert.All(mesh.Vertices, v => Assert.Equal(2f, v.Length(), Tolerance));
        for (int c = 0; c < rings - 1; c++)
        {
            // Rings are evenly spaced by angle, not by height. With 3 rings the first is at -2 cos
            // 60° = -1 and the second at +1.
            float expected = -2f * MathF.Cos((c + 1) * MathF.PI / rings);
            Assert.All(mesh.Vertices[(ringVertices * c)..(ringVertices * (c + 1))], v => Assert.Equal(expected, v.Y, Tolerance));
            Approx.Equal(mesh.Vertices[ringVertices * c], mesh.Vertices[ringVertices * c + segments]);
        }
        for (int j = 0; j < segments; j++)
        {
            // Every segment has its own bottom and top pole vertex, stored as a pair, with u at
            // the middle of the segment: 0.125 for the first of four.
            Assert.Equal(new Vector3(0f, -2f, 0f), mesh.Vertices[poles + 2 * j]);
            Assert.Equal(new Vector3(0f, 2f, 0f), mesh.Vertices[poles + 2 * j + 1]);
            Assert.Equal(new Vector2((j + 0.5f) / segments, 0f), mesh.UV[poles + 2 * j]);
            Assert.Equal(new Vector2((j + 0.5f) / segments, 1f), mesh.UV[poles + 2 * j + 1]);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void Icosphere_vertices_lie_on_the_sphere_with_their_normal_pointing_out(int subdivisions)
    {
        var mesh = new Mesh();
        Msh.IcoSphere(mesh, subdivisions, 3f);

        for (int i = 0; i < mesh.VertexCount; i++)
        {
            // The tolerance grows with the radius, because float rounding error does too.
            Assert.Equal(3f, mesh.Vertices[i].Length(), 1e-5f * 3f);
            Approx.Equal(Vector3.Normalize(mesh.Vertices[i]), mesh.Normals[i]);
        }
    }

    [Theory]
    [InlineData(4, 3)]
    [InlineData(48, 12)]
    public void A_torus_repeats_its_first_ring_and_first_tube_vertex_on_the_seams(int major, int minor)
    {
        var mesh = new Mesh();
        Msh.Torus(mesh, major, minor, 1f, 0.25f, true);
        // Both directions carry a repeated seam vertex, so there are major + 1 rings of minor + 1
        // vertices.
        int ring = minor + 1;

        for (int j = 0; j <= minor; j++)
        {
            Approx.Equal(mesh.Vertices[j], mesh.Vertices[ring * major + j]);
        }
        for (int i = 0; i <= major; i++)
        {
            Approx.Equal(mesh.Vertices[ring * i], mesh.Vertices[ring * i + minor]);
            Assert.Equal(new Vector2((float)i / major, 1f), mesh.UV[ring * i + minor]);
        }
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            Vector3 p = mesh.Vertices[v];
            // Dropping y and normalising gives the tube centre only because the major radius is 1;
            // another radius would need a factor here. The normals are left at the tube radius in
            // length, hence 0.25 below and not 1.
            Vector3 tubeCentre = Vector3.Normalize(new Vector3(p.X, 0f, p.Z));
            Approx.Equal(p - tubeCentre, mesh.Normals[v]);
            Assert.Equal(0.25f, mesh.Normals[v].Length(), Tolerance);
        }
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void A_pie_piece_spans_its_angle_round_its_centre_angle_and_height(bool isSegment, float nearestZ)
    {
        var mesh = MeshCases.Build(isSegment ? "segment" : "sector");
        // The piece reaches 60 degrees to either side of +z on a unit circle, so it is 2 sin 60°
        // wide. The segment is cut at its chord, z = cos 60° = 0.5, while the sector runs back to
        // the centre at z = 0.
        float halfChord = MathF.Sin(60f * MathF.PI / 180f);

        Approx.Bounds(new Vector3(-halfChord, 0f, nearestZ), new Vector3(halfChord, 0.5f, 1f), mesh);
    }
}
