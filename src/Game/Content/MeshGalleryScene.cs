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

    public static void Build(World world)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Col.lightSkyBlue;
        cameraObject.Transform.Position = new Vector3(0f, 3.6f, -6.2f);
        cameraObject.Transform.Rotation = Rotation.Euler(30f, 0f, 0f);

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);

        GameObject ground = Primitives.CreateObject(PrimitiveType.Plane, "Ground");
        ground.Transform.LocalScale = new Vector3(2f, 1f, 1.6f);
        ground.GetComponent<MeshRenderer>()!.Material!.Color = new Color(0.55f, 0.8f, 0.45f);

        Primitive(PrimitiveShapeType.Box, 0, Col.tomato);
        Primitive(PrimitiveShapeType.Cone, 1, Col.gold);
        Primitive(PrimitiveShapeType.Cylinder, 2, Col.mediumSeaGreen);
        Primitive(PrimitiveShapeType.UvSphere, 3, Col.dodgerBlue);
        Primitive(PrimitiveShapeType.IcoSphere, 4, Col.orchid);

        PrimitiveShape torus = Primitive(PrimitiveShapeType.Torus, 0, Col.orange, FrontRow);
        torus.torusMajorRadius = 0.55f;
        torus.torusMinorRadius = 0.2f;
        torus.t = new Tf(Vector3.Zero, new Vector3(-30f, 0f, 0f));

        // The bite of the sector and the chord of the segment face the camera, so their inner walls show.
        Mesh sector = Piece("Sector", 1, Col.salmon);
        Msh.SectorSegment(sector, 0.7f, 0.5f, -0.25f, 90f, 270f, 24, false);
        Mesh segment = Piece("Segment", 2, Col.turquoise);
        Msh.SectorSegment(segment, 0.7f, 0.5f, -0.25f, 90f, 220f, 24, true);

        RotModel vase = Place(new GameObject("RotModel"), 3, FrontRow, Col.slateBlue).AddComponent<RotModel>();
        vase.n = 24;
        vase.points = [new(0.3f, -0.5f), new(0.5f, -0.2f), new(0.45f, 0.1f), new(0.22f, 0.35f), new(0.32f, 0.5f)];
        vase.UpdateMesh();

        Mesh road = Piece("Road", 4, Col.sandyBrown);
        List<Vector3> curve = [];
        for (int i = 0; i <= 12; i++)
        {
            float along = i / 12f;
            curve.Add(new Vector3(along * 1.6f - 0.8f, -0.4f + along * 0.3f, MathF.Sin(along * MathF.Tau) * 0.5f));
        }
        Msh.Road(road, false, curve, new Vector2(0.35f, 0.12f));
    }

    private static PrimitiveShape Primitive(PrimitiveShapeType type, int column, Color color, float row = BackRow)
    {
        var shape = Place(new GameObject(type.ToString()), column, row, color).AddComponent<PrimitiveShape>();
        shape.type = type;
        return shape;
    }

    private static Mesh Piece(string name, int column, Color color)
    {
        GameObject go = Place(new GameObject(name), column, FrontRow, color);
        Mesh? mesh = null;
        Msh.Init(ref mesh, go);
        return mesh;
    }

    /// <summary>Stands the object half a unit up in its column, tinted, with its name on the ground in front of it.</summary>
    private static GameObject Place(GameObject go, int column, float row, Color color)
    {
        go.Transform.Position = new Vector3((column - 2) * Spacing, 0.5f, row);
        go.AddComponent<MeshRenderer>().Material = new Material(Shader.Standard) { Color = color };

        var label = new GameObject(go.Name + " Label");
        label.Transform.Position = go.Transform.Position + new Vector3(0f, -0.35f, -0.95f);
        TextMesh text = label.AddComponent<TextMesh>();
        text.Text = go.Name;
        text.Size = 0.28f;
        return go;
    }
}
