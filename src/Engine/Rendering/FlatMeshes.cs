/*
 * Builds each shape in a fresh MeshBuilder: vertices go in first, then the indices they were given
 * are joined into quads. Cube and Quad get their faces from AddFace, while Plane lays out its own
 * grid. All of them list corners as bottom left, top left, top right, bottom right, clockwise seen
 * from the front, so a change of order in one place would turn those faces round.
 */
using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>The shapes made of flat faces: cube, plane and quad.</summary>
internal static class FlatMeshes
{
    public static Mesh Cube()
    {
        var builder = new MeshBuilder();
        AddFace(builder, Vector3.UnitX, Vector3.UnitY);
        AddFace(builder, -Vector3.UnitX, Vector3.UnitY);
        // The top and bottom faces need z as up, because y is parallel to their normal and the
        // cross product would be zero.
        AddFace(builder, Vector3.UnitY, Vector3.UnitZ);
        AddFace(builder, -Vector3.UnitY, Vector3.UnitZ);
        AddFace(builder, Vector3.UnitZ, Vector3.UnitY);
        AddFace(builder, -Vector3.UnitZ, Vector3.UnitY);
        return builder.ToMesh("Cube");
    }

    public static Mesh Plane()
    {
        const int cells = 10;
        const float size = 10f;
        var builder = new MeshBuilder();
        // Both loops include the last edge, so 10 cells a side take 11 by 11 vertices.
        for (int j = 0; j <= cells; j++)
        {
            for (int i = 0; i <= cells; i++)
            {
                float u = (float)i / cells, v = (float)j / cells;
                builder.AddVertex(new Vector3((u - 0.5f) * size, 0f, (v - 0.5f) * size), Vector3.UnitY, new Vector2(u, v));
            }
        }
        // Seen from above, +x is right and +z is up.
        for (int j = 0; j < cells; j++)
        {
            for (int i = 0; i < cells; i++)
            {
                // Relies on vertices being numbered from 0 row by row, 11 to a row: cell i = 2, j
                // = 1 joins 13, 24, 25 and 14.
                int bottomLeft = j * (cells + 1) + i;
                int topLeft = bottomLeft + cells + 1;
                builder.AddQuad(bottomLeft, topLeft, topLeft + 1, bottomLeft + 1);
            }
        }
        return builder.ToMesh("Plane");
    }

    public static Mesh Quad()
    {
        var builder = new MeshBuilder();
        // Zero offset puts the square on the origin, facing -z with +x to its right.
        AddFace(builder, -Vector3.UnitZ, Vector3.UnitY, offset: 0f);
        return builder.ToMesh("Quad");
    }

    /// <summary>
    /// A unit square facing <paramref name="normal"/>, <paramref name="offset"/> out from the centre. Seen from
    /// the front, <paramref name="up"/> points up and normal × up points right.
    /// </summary>
    private static void AddFace(MeshBuilder builder, Vector3 normal, Vector3 up, float offset = 0.5f)
    {
        Vector3 right = Vector3.Cross(normal, up);
        Vector3 centre = normal * offset;
        int bottomLeft = builder.AddVertex(centre - right * 0.5f - up * 0.5f, normal, new Vector2(0f, 0f));
        int topLeft = builder.AddVertex(centre - right * 0.5f + up * 0.5f, normal, new Vector2(0f, 1f));
        int topRight = builder.AddVertex(centre + right * 0.5f + up * 0.5f, normal, new Vector2(1f, 1f));
        int bottomRight = builder.AddVertex(centre + right * 0.5f - up * 0.5f, normal, new Vector2(1f, 0f));
        builder.AddQuad(bottomLeft, topLeft, topRight, bottomRight);
    }
}
