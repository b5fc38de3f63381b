/*
 * Runs PrimitiveShape and RotModel components in a headless world and compares their meshes with
 * ones built directly through Msh. Shape adds a component and sets its type, a host frame makes it
 * build, and Expected gives the reference mesh from DefaultBuilds. The later tests cover when a
 * mesh is rebuilt: after a change or an outside edit, but not on a frame where nothing changed.
 * RotModel differs in that a frame alone builds nothing and UpdateMesh has to be called.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Meshes;

public sealed class ShapeBehaviourTests
{
    private readonly World world = new();
    private readonly HeadlessHost host;

    public ShapeBehaviourTests() => host = new HeadlessHost(world);

    /// <summary>What each type must build from the documented defaults, written out so a wrong default shows.</summary>
    private static readonly Dictionary<PrimitiveShapeType, Action<Mesh>> DefaultBuilds = new()
    {
        [PrimitiveShapeType.Box] = m => Msh.Box(m, Vector3.One),
        [PrimitiveShapeType.Cone] = m => Msh.Cone(m, 32, 0.5f, 0f, 1f, true),
        [PrimitiveShapeType.Cylinder] = m => Msh.Cone(m, 32, 0.5f, 0.5f, 1f, true),
        [PrimitiveShapeType.UvSphere] = m => Msh.UvSphere(m, 32, 16, 0.5f, true),
        [PrimitiveShapeType.IcoSphere] = m => Msh.IcoSphere(m, 2, 0.5f),
        [PrimitiveShapeType.Torus] = m => Msh.Torus(m, 48, 12, 0.5f, 0.125f, true),
    };

    /// <summary>
    /// Taken from the enum itself, so a new shape type is tested at once and fails in Expected, on
    /// the dictionary lookup, until DefaultBuilds has an entry for it.
    /// </summary>
    public static TheoryData<PrimitiveShapeType> Types => [.. Enum.GetValues<PrimitiveShapeType>()];

    /// <summary>
    /// The mesh is still null on return. Set other fields before the next host frame if the first
    /// build is to use them.
    /// </summary>
    private PrimitiveShape Shape(PrimitiveShapeType type)
    {
        var shape = new GameObject(type.ToString()).AddComponent<PrimitiveShape>();
        shape.type = type;
        return shape;
    }

    private static Mesh Expected(PrimitiveShapeType type)
    {
        var mesh = new Mesh();
        DefaultBuilds[type](mesh);
        return mesh;
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void Each_type_shows_its_primitive_built_from_the_default_fields(PrimitiveShapeType type)
    {
        PrimitiveShape shape = Shape(type);

        host.Frame();

        Mesh expected = Expected(type);
        MeshRenderer renderer = shape.GetComponent<MeshRenderer>()!;
        // The renderer must hold the very mesh object the shape owns, since later rebuilds write
        // into that object. No renderer was added here, so the shape supplies one with the
        // standard shader.
        Assert.Same(shape.mesh, renderer.Mesh);
        Assert.Equal(expected.Vertices, shape.mesh!.Vertices);
        Assert.Equal(expected.Triangles, shape.mesh.Triangles);
        Assert.Equal(expected.UV, shape.mesh.UV);
        Assert.Same(Shader.Standard, renderer.SharedMaterial!.Shader);
    }

    [Fact]
    public void Flat_shading_is_passed_to_the_generator()
    {
        PrimitiveShape shape = Shape(PrimitiveShapeType.Torus);
        shape.isVertexNormal = false;

        host.Frame();

        // Flat shading shares no vertices between triangles: 48 x 12 quads of two triangles take 6
        // vertices each, 3456 in all.
        Assert.Equal(6 * 48 * 12, shape.mesh!.VertexCount);
    }

    [Fact]
    public void The_placement_is_applied_to_a_fresh_build_each_frame_and_never_piles_up()
    {
        PrimitiveShape shape = Shape(PrimitiveShapeType.Box);
        shape.t = new Tf(new Vector3(0f, 2f, 0f), new Vector3(0f, 45f, 0f), new Vector3(2f, 1f, 1f));
        Mesh expected = Expected(PrimitiveShapeType.Box);
        Msh.UpdTf(expected, shape.t);

        // Three frames would expose a placement applied on top of the last one: the lift of 2
        // would have grown to 6.
        host.RunFrames(3);

        Assert.Equal(expected.Vertices, shape.mesh!.Vertices);
        Assert.Equal(expected.Normals, shape.mesh.Normals);
    }

    [Fact]
    public void An_unchanged_shape_is_not_rebuilt_frame_after_frame()
    {
        PrimitiveShape shape = Shape(PrimitiveShapeType.UvSphere);
        host.Frame();
        // The version is read after the first build, so any later write to the mesh would show as
        // a different number even if the vertices came out equal.
        int version = shape.mesh!.Version;

        host.RunFrames(5);

        Assert.Equal(version, shape.mesh.Version);
    }

    public static TheoryData<string, Action<PrimitiveShape>> Changes => new()
    {
        { "its type", s => s.type = PrimitiveShapeType.Cone },
        { "a size", s => s.boxSize = new Vector3(2f, 1f, 1f) },
        { "its placement, moved in place", s => s.t.t = new Vector3(0f, 1f, 0f) },
        { "its placement, replaced", s => s.t = new Tf(Vector3.Zero, new Vector3(0f, 90f, 0f)) },
        { "its mesh, edited from outside", s => s.mesh!.Vertices = new Vector3[s.mesh.VertexCount] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_rebuilds_the_mesh_at_the_next_frame_as_a_fresh_shape_would_be(string change, Action<PrimitiveShape> edit)
    {
        PrimitiveShape shape = Shape(PrimitiveShapeType.Box);
        host.Frame();
        edit(shape);
        // The reference shape gets the edited fields but has never been built, so nothing stale
        // can hide in it. The with expression gives it a placement of its own, and its mesh is not
        // copied, so an outside edit must be undone to match.
        PrimitiveShape fresh = Shape(PrimitiveShapeType.Box);
        fresh.type = shape.type;
        fresh.boxSize = shape.boxSize;
        fresh.t = shape.t with { };

        host.Frame();

        Assert.True(fresh.mesh!.Vertices.SequenceEqual(shape.mesh!.Vertices), $"after a change of {change}");
    }

    [Fact]
    public void The_mesh_is_made_once_and_an_authored_material_is_kept()
    {
        PrimitiveShape shape = Shape(PrimitiveShapeType.IcoSphere);
        var authored = new Material(Shader.Unlit);
        // The renderer is added before the first frame, so the shape must find and use it. The
        // Single check at the end would catch a second one.
        shape.GameObject.AddComponent<MeshRenderer>().SharedMaterial = authored;

        host.Frame();
        Mesh first = shape.mesh!;
        shape.type = PrimitiveShapeType.Cone;
        host.Frame();

        Assert.Same(first, shape.mesh);
        // A cone of 32 has 4 x 32 + 2 = 130 vertices, which proves that the first mesh object now
        // holds the cone and not the icosphere.
        Assert.Equal(130, first.VertexCount);
        Assert.Same(authored, shape.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.Single(shape.GameObject.GetComponents<MeshRenderer>());
    }

    [Fact]
    public void A_rot_model_builds_only_when_asked_and_then_shows_its_profile()
    {
        var model = new GameObject("vase").AddComponent<RotModel>();
        host.Frame();
        Assert.Null(model.mesh);

        model.UpdateMesh();

        Assert.Same(model.mesh, model.GetComponent<MeshRenderer>()!.Mesh);
        // Three bands (bottom, wall, top) of 8 columns with 6 vertices each make 144, so the
        // default model is filled at both ends.
        Assert.Equal(144, model.mesh!.VertexCount);
        Approx.Bounds(new Vector3(-0.5f), new Vector3(0.5f), model.mesh);
    }
}
