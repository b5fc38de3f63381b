/*
 * Checks the geometry of the built-in shapes: counts, extents, winding, normals, texture
 * coordinates, and sharing between primitive objects. `Shape` picks the builder, using
 * `Primitives.CreateMesh` at full detail and `RoundMeshes` for coarser round shapes. `Outward`
 * gives a reference direction to judge winding against, and it relies on the shapes being centred
 * on the origin. The theories over `AllShapes` run the same geometric rules on full and coarse
 * meshes.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Rendering;

public class PrimitiveMeshTests
{
    public static TheoryData<PrimitiveType> AllTypes => new(Enum.GetValues<PrimitiveType>());

    /// <summary>Every shape, and the round ones also as the coarser stand-ins drawn when they are small on screen.</summary>
    public static TheoryData<PrimitiveType, int> AllShapes
    {
        get
        {
            var shapes = new TheoryData<PrimitiveType, int>();
            // At full detail `Shape` ignores whether a type is round, so flat shapes and the cube
            // can use the same row format.
            foreach (PrimitiveType type in Enum.GetValues<PrimitiveType>()) shapes.Add(type, RoundMeshes.FullSegments);
            foreach (PrimitiveType type in new[] { PrimitiveType.Sphere, PrimitiveType.Capsule, PrimitiveType.Cylinder })
            {
                foreach (int segments in new[] { 8, 12, 16 }) shapes.Add(type, segments);
            }
            return shapes;
        }
    }

    /// <summary>
    /// The counts fit simple grids. The plane's 121 is 11 × 11 points around 10 × 10 squares of two
    /// triangles. The sphere's 325 is 25 × 13, where the 25th column repeats the first for the
    /// texture seam; 24 × 12 squares would give 576 triangles, less 48 for the two pole rows, which
    /// leaves 528.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveType.Cube, 24, 12)]
    [InlineData(PrimitiveType.Plane, 121, 200)]
    [InlineData(PrimitiveType.Quad, 4, 2)]
    [InlineData(PrimitiveType.Sphere, 325, 528)]
    [InlineData(PrimitiveType.Capsule, 350, 576)]
    [InlineData(PrimitiveType.Cylinder, 102, 96)]
    public void Has_the_expected_vertex_and_triangle_counts_with_a_normal_and_uv_per_vertex(PrimitiveType type, int vertices, int triangles)
    {
        Mesh mesh = Primitives.CreateMesh(type);

        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles * 3, mesh.Triangles.Length);
        Assert.Equal(vertices, mesh.Normals.Length);
        Assert.Equal(vertices, mesh.UV.Length);
    }

    /// <summary>
    /// The 24 in these rows has to equal `RoundMeshes.FullSegments`, or `Shape` would throw for the
    /// cube, plane and quad. The coarse rows use multiples of four, so a ring starting on an axis
    /// has points on both X and Z and still reaches the full 0.5.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveType.Cube, 24, -0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Plane, 24, -5f, 0f, -5f, 5f, 0f, 5f)]
    [InlineData(PrimitiveType.Quad, 24, -0.5f, -0.5f, 0f, 0.5f, 0.5f, 0f)]
    [InlineData(PrimitiveType.Sphere, 24, -0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Capsule, 24, -0.5f, -1f, -0.5f, 0.5f, 1f, 0.5f)]
    [InlineData(PrimitiveType.Cylinder, 24, -0.5f, -1f, -0.5f, 0.5f, 1f, 0.5f)]
    [InlineData(PrimitiveType.Sphere, 8, -0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Capsule, 8, -0.5f, -1f, -0.5f, 0.5f, 1f, 0.5f)]
    [InlineData(PrimitiveType.Cylinder, 12, -0.5f, -1f, -0.5f, 0.5f, 1f, 0.5f)]
    public void Spans_its_documented_size(PrimitiveType type, int segments, float minX, float minY, float minZ, float maxX, float maxY, float maxZ)
    {
        (Vector3 min, Vector3 max) = Shape(type, segments).Bounds();

        AssertClose(new Vector3(minX, minY, minZ), min);
        AssertClose(new Vector3(maxX, maxY, maxZ), max);
    }

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void Every_triangle_winds_clockwise_seen_from_outside_and_has_area(PrimitiveType type, int segments)
    {
        Mesh mesh = Shape(type, segments);
        Vector3[] v = mesh.Vertices;
        int[] t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            // The engine treats clockwise as the front, and this cross product points to the side
            // from which a, b, c run clockwise. Its length is twice the triangle's area, so a
            // value near zero means collapsed corners.
            Vector3 front = Vector3.Cross(b - a, c - a);
            Assert.True(front.Length() > 1e-6f, $"triangle {i / 3} of the {type} has no area");
            // The centre of the triangle is compared with a direction out of the shape. On a
            // cylinder, a cap triangle averages Y = ±1, while a side triangle spanning both ends
            // averages ±1/3, so the 0.999 limit separates them. On a capsule the nearest point of
            // the inner axis is subtracted: at Y = 0.9 that leaves 0.4.
            Assert.True(Vector3.Dot(front, Outward(type, (a + b + c) / 3f)) > 0f, $"triangle {i / 3} of the {type} faces inward");
        }
    }

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void Vertex_normals_are_unit_length_and_agree_with_their_triangles(PrimitiveType type, int segments)
    {
        Mesh mesh = Shape(type, segments);
        Vector3[] v = mesh.Vertices, n = mesh.Normals;
        int[] t = mesh.Triangles;
        for (int i = 0; i < n.Length; i++) Assert.Equal(1f, n[i].Length(), 4);
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 front = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // Smooth normals need not match the face exactly, so it is enough that they lie on its
            // front side. A flipped normal would light the surface from behind.
            for (int k = 0; k < 3; k++) Assert.True(Vector3.Dot(front, n[t[i + k]]) > 0f, $"a normal of triangle {i / 3} of the {type} points the other way");
        }
    }

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void Texture_coordinates_stay_within_the_texture(PrimitiveType type)
    {
        foreach (Vector2 uv in Primitives.CreateMesh(type).UV)
        {
            Assert.InRange(uv.X, 0f, 1f);
            Assert.InRange(uv.Y, 0f, 1f);
        }
    }

    [Fact]
    public void Each_call_makes_a_mesh_of_its_own()
    {
        Mesh first = Primitives.CreateMesh(PrimitiveType.Cube);
        Mesh second = Primitives.CreateMesh(PrimitiveType.Cube);

        // `Vertices` hands out the mesh's live array, so this write changes `first`. If the two
        // meshes shared an array, the change would show in `second` too.
        first.Vertices[0] = new Vector3(9f);

        Assert.NotEqual(first.Vertices[0], second.Vertices[0]);
    }

    /// <summary>
    /// Sharing lasts until `Material` is read: that gives `ra` a copy to colour red, while `rb` and
    /// the world's default material stay white. Without a name, the object is called after its
    /// type.
    /// </summary>
    [Fact]
    public void Primitive_objects_share_the_worlds_mesh_and_default_material_until_given_their_own()
    {
        var world = new World();
        world.MakeCurrent();
        GameObject a = Primitives.CreateObject(PrimitiveType.Sphere);
        GameObject b = Primitives.CreateObject(PrimitiveType.Sphere, "Ball");
        MeshRenderer ra = a.GetComponent<MeshRenderer>()!, rb = b.GetComponent<MeshRenderer>()!;

        ra.Material!.Color = Color.Red;

        Assert.Equal("Sphere", a.Name);
        Assert.Equal("Ball", b.Name);
        Assert.Same(ra.Mesh, rb.Mesh);
        Assert.Same(world.Rendering.DefaultMaterial, rb.SharedMaterial);
        Assert.Equal(Color.White, world.Rendering.DefaultMaterial.Color);
        Assert.Equal(Color.Red, ra.SharedMaterial!.Color);
    }

    /// <summary>
    /// The full-detail arm must come first, since it serves any type; the arms below accept round
    /// shapes alone.
    /// </summary>
    private static Mesh Shape(PrimitiveType type, int segments) => (type, segments) switch
    {
        (_, RoundMeshes.FullSegments) => Primitives.CreateMesh(type),
        (PrimitiveType.Sphere, _) => RoundMeshes.Sphere(segments),
        (PrimitiveType.Capsule, _) => RoundMeshes.Capsule(segments),
        (PrimitiveType.Cylinder, _) => RoundMeshes.Cylinder(segments),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Only round shapes come coarser."),
    };

    /// <summary>A direction pointing out of the shape at <paramref name="point"/> on its surface.</summary>
    private static Vector3 Outward(PrimitiveType type, Vector3 point) => type switch
    {
        PrimitiveType.Plane => Vector3.UnitY,
        PrimitiveType.Quad => -Vector3.UnitZ,
        PrimitiveType.Cylinder when MathF.Abs(point.Y) > 0.999f => new Vector3(0f, point.Y, 0f),
        PrimitiveType.Cylinder => new Vector3(point.X, 0f, point.Z),
        PrimitiveType.Capsule => point - new Vector3(0f, Math.Clamp(point.Y, -0.5f, 0.5f), 0f),
        _ => point,
    };

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
