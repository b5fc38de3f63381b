using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// One of each procedural mesh on a lit ground, in two labelled rows facing the camera: the six primitives of
/// <see cref="PrimitiveShape"/> at the back, the pie pieces, a surface of revolution and a road tube in front.
/// </summary>
public static class MeshGalleryScene
{
    public const string Name = "meshes";

    private const float Spacing = 2.2f;
    private const float BackRow = 1.4f;
    private const float FrontRow = -1.4f;
    private const float LabelSize = 0.28f;

    public static void Build(World world)
    {
        _ = world;
        _ = new SceneCamera { Position = new(0f, 3.6f, -6.2f), Euler = new(30f, 0f, 0f), Component = { BackgroundColor = Col.lightSkyBlue } };
        _ = new Sun();
        _ = new Solid(PrimitiveType.Plane, "Ground") { Scale = new(2f, 1f, 1.6f), Color = Palette.Grass };

        Exhibit(new PrimitiveShape { type = PrimitiveShapeType.Box }, 0, BackRow, Col.tomato);
        Exhibit(new PrimitiveShape { type = PrimitiveShapeType.Cone }, 1, BackRow, Col.gold);
        Exhibit(new PrimitiveShape { type = PrimitiveShapeType.Cylinder }, 2, BackRow, Col.mediumSeaGreen);
        Exhibit(new PrimitiveShape { type = PrimitiveShapeType.UvSphere }, 3, BackRow, Col.dodgerBlue);
        Exhibit(new PrimitiveShape { type = PrimitiveShapeType.IcoSphere }, 4, BackRow, Col.orchid);
        Exhibit(new PrimitiveShape
        {
            type = PrimitiveShapeType.Torus,
            torusMajorRadius = 0.55f,
            torusMinorRadius = 0.2f,
            t = new Tf(Vector3.Zero, new Vector3(-30f, 0f, 0f)),
        }, 0, FrontRow, Col.orange);

        // The bite of the sector and the chord of the segment face the camera, so their inner walls show.
        Msh.SectorSegment(Piece("Sector", 1, Col.salmon), 0.7f, 0.5f, -0.25f, 90f, 270f, 24, false);
        Msh.SectorSegment(Piece("Segment", 2, Col.turquoise), 0.7f, 0.5f, -0.25f, 90f, 220f, 24, true);

        var vase = new RotModel { n = 24, points = [new(0.3f, -0.5f), new(0.5f, -0.2f), new(0.45f, 0.1f), new(0.22f, 0.35f), new(0.32f, 0.5f)] };
        Exhibit(vase, "RotModel", 3, FrontRow, Col.slateBlue);
        vase.UpdateMesh();

        List<Vector3> curve = [];
        for (int i = 0; i <= 12; i++)
        {
            float along = i / 12f;
            curve.Add(new Vector3(along * 1.6f - 0.8f, -0.4f + along * 0.3f, MathF.Sin(along * MathF.Tau) * 0.5f));
        }
        Msh.Road(Piece("Road", 4, Col.sandyBrown), false, curve, new Vector2(0.35f, 0.12f));
    }

    private static void Exhibit(PrimitiveShape shape, int column, float row, Color color) =>
        Exhibit(shape, shape.type.ToString(), column, row, color);

    private static void Exhibit(Behaviour maker, string name, int column, float row, Color color) =>
        Stand(name, column, row, color).AddComponent(maker);

    private static Mesh Piece(string name, int column, Color color)
    {
        GameObject go = Stand(name, column, FrontRow, color);
        Mesh? mesh = null;
        Msh.Init(ref mesh, go);
        return mesh;
    }

    /// <summary>Stands an object half a unit up in its column, tinted, with its name on the ground in front of it.</summary>
    private static GameObject Stand(string name, int column, float row, Color color)
    {
        var position = new Vector3((column - 2) * Spacing, 0.5f, row);
        GameObject go = new Node(name) { Position = position };
        go.AddComponent<MeshRenderer>().Material = new Material(Shader.Standard) { Color = color };
        _ = new WorldLabel(name, LabelSize) { Position = position + new Vector3(0f, -0.35f, -0.95f) };
        return go;
    }
}
