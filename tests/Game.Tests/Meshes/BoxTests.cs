/*
 * Fixes the exact vertex order, texture layout and winding of the box generator, using the 2 by 4
 * by 6 "box" case. One test reads single vertices, the other takes each face's slice of normals
 * and indices. Both rely on faces being stored one after another with four vertices and six
 * indices each.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Meshes;

public sealed class BoxTests
{
    /// <summary>
    /// The texture is cut into thirds along v: the bottom face lies below T, the top face above TT,
    /// and the sides between them.
    /// </summary>
    private const float T = 1f / 3f;
    private const float TT = 2f / 3f;

    private static Mesh Box() => MeshCases.Build("box");

    /// <summary>
    /// Corners sit at half the size, so x is ±1, y ±2 and z ±3. Corners repeat between faces
    /// because each face needs its own normal and uv.
    /// </summary>
    [Theory]
    [InlineData(0, -1, -2, 3, 0, T)]
    [InlineData(1, -1, 2, 3, 0, TT)]
    [InlineData(2, -1, 2, -3, 0.25f, TT)]
    [InlineData(3, -1, -2, -3, 0.25f, T)]
    [InlineData(4, 1, -2, -3, 0.5f, T)]
    [InlineData(5, 1, 2, -3, 0.5f, TT)]
    [InlineData(6, 1, 2, 3, 0.75f, TT)]
    [InlineData(7, 1, -2, 3, 0.75f, T)]
    [InlineData(8, -1, -2, 3, 0.25f, 0)]
    [InlineData(9, -1, -2, -3, 0.25f, T)]
    [InlineData(10, 1, -2, -3, 0.5f, T)]
    [InlineData(11, 1, -2, 3, 0.5f, 0)]
    [InlineData(12, -1, 2, -3, 0.25f, TT)]
    [InlineData(13, -1, 2, 3, 0.25f, 1)]
    [InlineData(14, 1, 2, 3, 0.5f, 1)]
    [InlineData(15, 1, 2, -3, 0.5f, TT)]
    [InlineData(16, -1, -2, -3, 0.25f, T)]
    [InlineData(17, -1, 2, -3, 0.25f, TT)]
    [InlineData(18, 1, 2, -3, 0.5f, TT)]
    [InlineData(19, 1, -2, -3, 0.5f, T)]
    [InlineData(20, 1, -2, 3, 0.75f, T)]
    [InlineData(21, 1, 2, 3, 0.75f, TT)]
    [InlineData(22, -1, 2, 3, 1, TT)]
    [InlineData(23, -1, -2, 3, 1, T)]
    public void A_box_of_size_2_4_6_has_each_corner_and_uv_in_place(int vertex, float x, float y, float z, float u, float v)
    {
        var mesh = Box();

        Assert.Equal(new Vector3(x, y, z), mesh.Vertices[vertex]);
        Assert.Equal(new Vector2(u, v), mesh.UV[vertex]);
    }

    [Theory]
    [InlineData(0, -1, 0, 0)]
    [InlineData(1, 1, 0, 0)]
    [InlineData(2, 0, -1, 0)]
    [InlineData(3, 0, 1, 0)]
    [InlineData(4, 0, 0, -1)]
    [InlineData(5, 0, 0, 1)]
    public void Each_face_has_its_own_normal_and_two_triangles_on_its_four_corners(int face, float nx, float ny, float nz)
    {
        var mesh = Box();
        // Face 2, for example, owns vertices 8 to 11 and indices 12 to 17.
        int b = 4 * face;

        Assert.All(mesh.Normals[b..(b + 4)], n => Assert.Equal(new Vector3(nx, ny, nz), n));
        Assert.Equal([b, b + 1, b + 3, b + 3, b + 1, b + 2], mesh.Triangles[(6 * face)..(6 * face + 6)]);
    }
}
