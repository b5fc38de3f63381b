using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// Triangle mesh data: positions, triangles (three indices each), normals and one UV channel. Front faces
/// wind clockwise seen from the side they face. The window host uploads it again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private int[] triangles = [];
    private Vector3[] normals = [];
    private Vector2[] uv = [];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>Bumped on every change so renderers know to upload the mesh again.</summary>
    public int Version { get; private set; }

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value ?? [];
            Version++;
        }
    }

    /// <summary>Indices into <see cref="Vertices"/>, three per triangle. Out-of-range indices are refused with a log line.</summary>
    public int[] Triangles
    {
        get => triangles;
        set
        {
            value ??= [];
            for (int i = 0; i < value.Length; i++)
            {
                if ((uint)value[i] >= (uint)vertices.Length)
                {
                    World.CurrentOrNull?.Log.Error($"Mesh {Name}: triangle index {value[i]} is outside its {vertices.Length} vertices; the triangles were not set.");
                    return;
                }
            }
            if (value.Length % 3 != 0)
            {
                World.CurrentOrNull?.Log.Error($"Mesh {Name}: {value.Length} indices do not make whole triangles; the triangles were not set.");
                return;
            }
            triangles = value;
            Version++;
        }
    }

    public Vector3[] Normals
    {
        get => normals;
        set
        {
            normals = value ?? [];
            Version++;
        }
    }

    public Vector2[] UV
    {
        get => uv;
        set
        {
            uv = value ?? [];
            Version++;
        }
    }

    public int VertexCount => vertices.Length;

    public void Clear()
    {
        vertices = [];
        triangles = [];
        normals = [];
        uv = [];
        Version++;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted normal of the triangles that use it.</summary>
    public void RecalculateNormals()
    {
        normals = SmoothNormals(vertices, triangles);
        Version++;
    }

    /// <summary>Area-weighted vertex normals of a clockwise-wound triangle list; a vertex no triangle uses points up.</summary>
    public static Vector3[] SmoothNormals(Vector3[] vertices, int[] triangles)
    {
        var result = new Vector3[vertices.Length];
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            // Clockwise front faces: (b - a) x (c - a) points out of the front.
            Vector3 n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            result[a] += n;
            result[b] += n;
            result[c] += n;
        }
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = result[i].LengthSquared() > 0f ? Vector3.Normalize(result[i]) : Vector3.UnitY;
        }
        return result;
    }

    /// <summary>Smallest box around the vertices, as its minimum and maximum corners.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
        Vector3 min = vertices[0], max = vertices[0];
        for (int i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }
        return (min, max);
    }
}
