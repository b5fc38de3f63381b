/*
 * Keeps a table from a readable name to the call that builds that mesh, so tests can ask for the
 * same shape by name. Names feeds the theories that run over every entry, and Build makes the mesh
 * when a test needs it. Other test classes spell these names out as well, so renaming a key or
 * changing its sizes affects their expected counts and positions.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Meshes;

/// <summary>One named build of every generator, at small sizes where the counts are easy to follow and at the defaults the shapes are authored with.</summary>
internal static class MeshCases
{
    /// <summary>
    /// A new entry joins the closed-surface and normal tests by itself, but its counts are checked
    /// only once GeneratorTests.Counts has a row for it. The cylinder is a cone with both radii
    /// 0.5. The loop joins its last point back to the first, so four points make four segments
    /// where the open bent road makes three.
    /// </summary>
    private static readonly Dictionary<string, Action<Mesh>> Builds = new()
    {
        ["box"] = m => Msh.Box(m, new Vector3(2f, 4f, 6f)),
        ["cone of 3"] = m => Msh.Cone(m, 3, 0.5f, 0f, 1f, true),
        ["cone"] = m => Msh.Cone(m, 32, 0.5f, 0f, 1f, true),
        ["flat cone"] = m => Msh.Cone(m, 32, 0.5f, 0f, 1f, false),
        ["cylinder"] = m => Msh.Cone(m, 32, 0.5f, 0.5f, 1f, true),
        ["uv sphere 4 x 2"] = m => Msh.UvSphere(m, 4, 2, 0.5f, true),
        ["uv sphere"] = m => Msh.UvSphere(m, 32, 16, 0.5f, true),
        ["flat uv sphere"] = m => Msh.UvSphere(m, 32, 16, 0.5f, false),
        ["icosphere 1"] = m => Msh.IcoSphere(m, 1, 0.5f),
        ["icosphere 2"] = m => Msh.IcoSphere(m, 2, 0.5f),
        ["icosphere 3"] = m => Msh.IcoSphere(m, 3, 0.5f),
        ["icosphere 7"] = m => Msh.IcoSphere(m, 7, 0.5f),
        ["torus 4 x 3"] = m => Msh.Torus(m, 4, 3, 0.5f, 0.125f, true),
        ["torus"] = m => Msh.Torus(m, 48, 12, 0.5f, 0.125f, true),
        ["flat torus"] = m => Msh.Torus(m, 48, 12, 0.5f, 0.125f, false),
        ["segment"] = m => Msh.SectorSegment(m, 1f, 0.5f, 0.25f, 90f, 120f, 2, true),
        ["sector"] = m => Msh.SectorSegment(m, 1f, 0.5f, 0.25f, 90f, 120f, 2, false),
        ["wide sector"] = m => Msh.SectorSegment(m, 1f, 0.5f, 0f, 30f, 270f, 12, false),
        ["rot model"] = m => Msh.RotModel(m, true, true, 8, [new(-0.5f, -0.5f), new(-0.5f, 0.5f)], new Tf()),
        ["vase"] = m => Msh.RotModel(m, true, false, 12, [new(0.3f, 0f), new(0.5f, 0.4f), new(0.2f, 0.8f), new(0.3f, 1f)], new Tf()),
        ["straight road"] = m => Msh.Road(m, false, [Vector3.Zero, Vector3.UnitX, 2f * Vector3.UnitX], new Vector2(1f, 0.2f)),
        ["bent road"] = m => Msh.Road(m, false, [Vector3.Zero, new(2f, 0f, 0f), new(3f, 0f, 2f), new(3f, 1f, 4f)], new Vector2(0.5f, 0.2f)),
        ["road loop"] = m => Msh.Road(m, true, [Vector3.Zero, new(4f, 0f, 0f), new(4f, 0f, 4f), new(0f, 0f, 4f)], new Vector2(1f, 0.2f)),
    };

    public static TheoryData<string> Names => [.. Builds.Keys];

    public static Mesh Build(string name)
    {
        // Every call returns a new mesh, so a test may overwrite its own without touching
        // another's. An unknown name throws KeyNotFoundException.
        var mesh = new Mesh(name);
        Builds[name](mesh);
        return mesh;
    }
}
