using System.Numerics;
using SushiBelt.WindowHost;

namespace SushiBelt.Engine.Tests.Rendering;

public class RoundShapeDetailTests
{
    private const int ScreenHeight = 720;
    private readonly World world = new();
    private readonly Camera camera;
    private readonly RoundShapeDetail detail = new();

    public RoundShapeDetailTests()
    {
        world.MakeCurrent();
        camera = new GameObject("cam").AddComponent<Camera>();
    }

    /// <summary>
    /// The limits follow from r × (1 - cos(180° / n)) = 0.25 px; for n = 8 that is 0.25 / 0.0761 =
    /// 3.28. The unit sphere at 100.5 has its nearest point at 100, so it measures 3.12 px and gets
    /// 8 segments. At 50.5 it is 6.24 px (12), at 30.5 it is 10.39 px (16), and at 10.5 it is 31.18
    /// px, past the last limit.
    /// </summary>
    [Theory]
    // A unit sphere's radius is 311.77 px divided by its nearest depth at a 60° view 720 px tall; each coarse step
    // stands in up to the radius where its outline is a quarter pixel off: 3.28 px (8), 7.34 px (12), 13.01 px (16).
    [InlineData(PrimitiveType.Sphere, 1f, 100.5f, 8)]
    [InlineData(PrimitiveType.Sphere, 1f, 50.5f, 12)]
    [InlineData(PrimitiveType.Sphere, 1f, 30.5f, 16)]
    [InlineData(PrimitiveType.Sphere, 1f, 10.5f, RoundMeshes.FullSegments)]
    [InlineData(PrimitiveType.Sphere, 0.1f, 10.5f, 8)]
    [InlineData(PrimitiveType.Capsule, 1f, 101f, 8)]
    [InlineData(PrimitiveType.Capsule, 1f, 31f, 16)]
    [InlineData(PrimitiveType.Cylinder, 1f, 51f, 12)]
    // Around the camera and behind it the full shape is kept.
    [InlineData(PrimitiveType.Sphere, 1f, 0.6f, RoundMeshes.FullSegments)]
    [InlineData(PrimitiveType.Sphere, 1f, -100f, RoundMeshes.FullSegments)]
    public void Small_shared_round_shapes_get_a_stand_in_as_coarse_as_their_size_on_screen_allows(PrimitiveType type, float scale, float distance, int segments)
    {
        Mesh shared = world.Rendering.SharedPrimitiveMesh(type);

        Mesh chosen = detail.Choose(world.Rendering, shared, Placed(scale, distance), camera, camera.WorldToCameraMatrix, ScreenHeight);

        if (segments == RoundMeshes.FullSegments) Assert.Same(shared, chosen);
        else Assert.Equal(Shape(type, segments).Triangles.Length, chosen.Triangles.Length);
    }

    [Fact]
    public void The_largest_axis_of_a_stretched_shape_decides_its_detail()
    {
        Mesh shared = world.Rendering.SharedPrimitiveMesh(PrimitiveType.Sphere);
        // By the long axis the radius is 8 × 311.77 / 96, about 26 px, which needs the full shape.
        // By a short axis it would be under 1 px and wrongly get the coarsest one.
        Matrix4x4 flat = Matrix4x4.CreateScale(8f, 0.2f, 0.2f) * Matrix4x4.CreateTranslation(0f, 0f, 100f);

        Assert.Same(shared, detail.Choose(world.Rendering, shared, flat, camera, camera.WorldToCameraMatrix, ScreenHeight));
    }

    [Fact]
    public void A_mesh_of_its_own_is_drawn_as_it_is_however_small()
    {
        // It has the same geometry as the shared sphere, so just its identity can keep it from
        // being swapped.
        Mesh own = Primitives.CreateMesh(PrimitiveType.Sphere);

        Assert.Same(own, detail.Choose(world.Rendering, own, Placed(0.01f, 500f), camera, camera.WorldToCameraMatrix, ScreenHeight));
    }

    [Fact]
    public void Each_stand_in_is_made_once()
    {
        Mesh shared = world.Rendering.SharedPrimitiveMesh(PrimitiveType.Sphere);

        Mesh first = detail.Choose(world.Rendering, shared, Placed(1f, 100.5f), camera, camera.WorldToCameraMatrix, ScreenHeight);
        // At 120.5 the radius is 2.60 px, against 3.12 px before. Both call for 8 segments, so the
        // second call must reuse the first mesh.
        Mesh second = detail.Choose(world.Rendering, shared, Placed(1f, 120.5f), camera, camera.WorldToCameraMatrix, ScreenHeight);

        Assert.Same(first, second);
    }

    private static Matrix4x4 Placed(float scale, float distance) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(0f, 0f, distance);

    private static Mesh Shape(PrimitiveType type, int segments) => type switch
    {
        PrimitiveType.Sphere => RoundMeshes.Sphere(segments),
        PrimitiveType.Capsule => RoundMeshes.Capsule(segments),
        _ => RoundMeshes.Cylinder(segments),
    };
}
