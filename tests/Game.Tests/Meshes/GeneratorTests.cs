/*
 * Runs the mesh generators through checks that hold for any shape, plus a table of exact counts.
 * MeshCases builds each named mesh, and MeshGeometry answers questions about it by position, so
 * shared and flattened vertices are judged alike. Separate cases pass sizes that cannot form a
 * surface and expect an empty mesh.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Meshes;

public sealed class GeneratorTests
{
    /// <summary>Flattened builds have one vertex per index; their shared corners are counted as distinct positions. Icospheres and pie pieces have no UVs.</summary>
    public static TheoryData<string, int, int, int, bool> Counts => new()
    {
        { "box", 24, 36, 8, true },
        { "cone of 3", 14, 24, 4, true },
        { "cone", 130, 372, 33, true },
        { "flat cone", 372, 372, 33, true },
        { "cylinder", 130, 372, 64, true },
        { "uv sphere 4 x 2", 13, 24, 6, true },
        { "uv sphere", 559, 2880, 482, true },
        { "flat uv sphere", 2880, 2880, 482, true },
        { "icosphere 1", 12, 60, 12, false },
        { "icosphere 2", 42, 240, 42, false },
        { "icosphere 3", 162, 960, 162, false },
        { "icosphere 7", 40962, 245760, 40962, false },
        { "torus 4 x 3", 20, 72, 12, true },
        { "torus", 637, 3456, 576, true },
        { "flat torus", 3456, 3456, 576, true },
        { "segment", 30, 30, 6, false },
        { "sector", 36, 36, 8, false },
        { "wide sector", 156, 156, 28, false },
        { "rot model", 144, 144, 18, true },
        { "vase", 360, 360, 50, true },
        { "straight road", 60, 60, 12, true },
        { "bent road", 84, 84, 16, true },
        { "road loop", 108, 108, 16, true },
    };

    /// <summary>
    /// The theory receives only the names and looks the build up here, so a test case is identified
    /// by readable text.
    /// </summary>
    private static readonly Dictionary<string, Action<Mesh>> Degenerate = new()
    {
        ["uv sphere without a latitude ring"] = m => Msh.UvSphere(m, 8, 1, 0.5f, true),
        ["uv sphere without segments"] = m => Msh.UvSphere(m, 0, 4, 0.5f, false),
        ["torus without minor segments"] = m => Msh.Torus(m, 8, 0, 0.5f, 0.1f, true),
        ["torus without major segments"] = m => Msh.Torus(m, 0, 6, 0.5f, 0.1f, false),
        ["torus of negative segments"] = m => Msh.Torus(m, -2, 6, 0.5f, 0.1f, true),
        ["sector without arc steps"] = m => Msh.SectorSegment(m, 1f, 0.5f, 0f, 0f, 90f, 0, false),
        ["segment without arc steps"] = m => Msh.SectorSegment(m, 1f, 0.5f, 0f, 0f, 90f, 0, true),
    };

    public static TheoryData<string> DegenerateNames => [.. Degenerate.Keys];

    [Theory]
    [MemberData(nameof(DegenerateNames))]
    public void A_degenerate_size_leaves_an_empty_mesh_in_place_of_the_old_one(string name)
    {
        var mesh = new Mesh(name);
        // The mesh is filled with a box first; starting empty, it would pass even if the generator
        // had returned without clearing it.
        Msh.Box(mesh, Vector3.One);
        Degenerate[name](mesh);
        Assert.Empty(mesh.Vertices);
        Assert.Empty(mesh.Triangles);
    }

    /// <summary>
    /// The counts follow from the sizes. Each icosphere step turns one triangle into four, so
    /// indices go 60, 240, 960. A smooth torus repeats its seam both ways: 4 x 3 gives 5 * 4 = 20
    /// vertices but only 12 positions.
    /// </summary>
    [Theory]
    [MemberData(nameof(Counts))]
    public void Every_generator_makes_the_expected_vertices_and_indices_all_in_range(string name, int vertices, int indices, int positions, bool hasUv)
    {
        var mesh = MeshCases.Build(name);

        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(indices, mesh.Triangles.Length);
        Assert.Equal(positions, MeshGeometry.DistinctPositions(mesh));
        // The upper bound keeps every index within 16 bits; "icosphere 7", with 40962 vertices,
        // comes nearest to it.
        Assert.InRange(mesh.VertexCount, 3, ushort.MaxValue);
        Assert.All(mesh.Triangles, index => Assert.InRange(index, 0, mesh.VertexCount - 1));
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(hasUv ? mesh.VertexCount : 0, mesh.UV.Length);
        // One sum is enough, because a NaN or an infinity in any component leaves the sum not
        // finite.
        Assert.All(mesh.Vertices, v => Assert.True(float.IsFinite(v.X + v.Y + v.Z)));
    }

    [Theory]
    [MemberData(nameof(MeshCases.Names), MemberType = typeof(MeshCases))]
    public void Every_surface_is_closed_with_its_faces_wound_outward(string name)
    {
        var mesh = MeshCases.Build(name);

        // Closure is checked before volume, since a signed volume tells inside from outside only
        // for a closed surface.
        Assert.Empty(MeshGeometry.UnpairedEdges(mesh));
        Assert.True(MeshGeometry.SignedVolume(mesh) > 0f, $"{name} is inside out");
    }

    [Theory]
    [MemberData(nameof(MeshCases.Names), MemberType = typeof(MeshCases))]
    public void Vertex_normals_lean_the_same_way_as_the_faces_they_light(string name)
    {
        var mesh = MeshCases.Build(name);
        int[] ts = mesh.Triangles;
        for (int t = 0; t < ts.Length; t += 3)
        {
            Vector3 face = MeshGeometry.FaceNormal(mesh, t);
            // A triangle with no area, such as one collapsed at a tip, has no facing to compare
            // with.
            if (face.LengthSquared() < 1e-12f) continue;
            for (int k = 0; k < 3; k++)
            {
                // Only the sign is tested, because a smooth normal is shared between faces and
                // need not match any one of them.
                Assert.True(Vector3.Dot(mesh.Normals[ts[t + k]], face) > 0f, $"{name}: corner {t + k} is lit from behind");
            }
        }
    }
}
