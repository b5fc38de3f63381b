using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>The shapes turned about the y axis: sphere, capsule and cylinder.</summary>
internal static class RoundMeshes
{
    /// <summary>Segments around the full-detail shapes; a coarser shape has fewer, its rings in proportion.</summary>
    public const int FullSegments = 24;

    public const float Radius = 0.5f;

    public static Mesh Sphere(int segments = FullSegments)
    {
        int ringCount = segments / 2;
        var rings = new LatheRing[ringCount + 1];
        for (int r = 0; r <= ringCount; r++)
        {
            float latitude = MathF.PI * ((float)r / ringCount - 0.5f);
            rings[r] = Arc(latitude, centreY: 0f, v: (float)r / ringCount);
        }
        var builder = new MeshBuilder();
        AddLathe(builder, rings, segments);
        return builder.ToMesh("Sphere");
    }

    public static Mesh Capsule(int segments = FullSegments)
    {
        const float halfHeight = 1f;
        const float centre = halfHeight - Radius;
        int ringsPerHalf = segments / 4;
        var rings = new LatheRing[2 * (ringsPerHalf + 1)];
        for (int k = 0; k <= ringsPerHalf; k++)
        {
            float t = (float)k / ringsPerHalf * MathF.PI * 0.5f;
            float lowY = -centre - Radius * MathF.Cos(t);
            float highY = centre + Radius * MathF.Sin(t);
            rings[k] = Arc(t - MathF.PI * 0.5f, -centre, (lowY + halfHeight) / (2f * halfHeight));
            rings[ringsPerHalf + 1 + k] = Arc(t, centre, (highY + halfHeight) / (2f * halfHeight));
        }
        var builder = new MeshBuilder();
        AddLathe(builder, rings, segments);
        return builder.ToMesh("Capsule");
    }

    public static Mesh Cylinder(int segments = FullSegments)
    {
        var builder = new MeshBuilder();
        AddLathe(builder, [new LatheRing(Radius, -1f, 1f, 0f, 0f), new LatheRing(Radius, 1f, 1f, 0f, 1f)], segments);
        AddCap(builder, 1f, up: true, segments);
        AddCap(builder, -1f, up: false, segments);
        return builder.ToMesh("Cylinder");
    }

    private static LatheRing Arc(float latitude, float centreY, float v)
    {
        float cos = MathF.Cos(latitude), sin = MathF.Sin(latitude);
        // Pole rings get an exact zero radius so their degenerate triangles are recognised and left out.
        float radius = MathF.Abs(cos) < 1e-6f ? 0f : Radius * cos;
        return new LatheRing(radius, centreY + Radius * sin, radius == 0f ? 0f : cos, sin, v);
    }

    /// <summary>
    /// Rings from the bottom up, each with a seam vertex at both ends of the texture. Seen from outside, the
    /// angle grows to the right (from +x toward +z) and the rings go up.
    /// </summary>
    private static void AddLathe(MeshBuilder builder, LatheRing[] rings, int segments)
    {
        int first = builder.VertexCount;
        for (int r = 0; r < rings.Length; r++)
        {
            LatheRing ring = rings[r];
            for (int s = 0; s <= segments; s++)
            {
                float u = (float)s / segments;
                (float sin, float cos) = MathF.SinCos(u * MathF.Tau);
                var position = new Vector3(ring.Radius * cos, ring.Y, ring.Radius * sin);
                var normal = Vector3.Normalize(new Vector3(ring.NormalRadial * cos, ring.NormalY, ring.NormalRadial * sin));
                builder.AddVertex(position, normal, new Vector2(u, ring.V));
            }
        }
        for (int r = 0; r + 1 < rings.Length; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int bottomLeft = first + r * (segments + 1) + s;
                int topLeft = bottomLeft + segments + 1;
                if (rings[r + 1].Radius > 0f) builder.AddTriangle(bottomLeft, topLeft, topLeft + 1);
                if (rings[r].Radius > 0f) builder.AddTriangle(bottomLeft, topLeft + 1, bottomLeft + 1);
            }
        }
    }

    /// <summary>A flat disc at height <paramref name="y"/> facing up or down, textured as seen from its front.</summary>
    private static void AddCap(MeshBuilder builder, float y, bool up, int segments)
    {
        Vector3 normal = up ? Vector3.UnitY : -Vector3.UnitY;
        float mirror = up ? 1f : -1f;
        int centre = builder.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (int s = 0; s <= segments; s++)
        {
            (float sin, float cos) = MathF.SinCos((float)s / segments * MathF.Tau);
            builder.AddVertex(new Vector3(Radius * cos, y, Radius * sin), normal, new Vector2(0.5f + 0.5f * mirror * cos, 0.5f + 0.5f * sin));
        }
        for (int s = 0; s < segments; s++)
        {
            int a = centre + 1 + s;
            // From above, a growing angle turns counter-clockwise, so the top runs against it.
            if (up) builder.AddTriangle(centre, a + 1, a);
            else builder.AddTriangle(centre, a, a + 1);
        }
    }
}
