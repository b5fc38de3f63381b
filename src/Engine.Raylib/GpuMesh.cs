using System.Numerics;
using Raylib_cs;
using EngineMesh = SushiBelt.Engine.Mesh;

namespace SushiBelt.WindowHost;

/// <summary>
/// One engine mesh on the GPU. It owns the only copy of raylib's mesh record and unloads it once: unloading a
/// second copy of that record frees its buffers twice and aborts the process.
/// </summary>
internal sealed unsafe class GpuMesh
{
    private Raylib_cs.Mesh mesh;
    private bool loaded;

    private GpuMesh(Raylib_cs.Mesh mesh, int version, bool indexed, int elementCount, Vector3 boundsCentre)
    {
        this.mesh = mesh;
        loaded = true;
        Version = version;
        Indexed = indexed;
        ElementCount = elementCount;
        BoundsCentre = boundsCentre;
    }

    public int Version { get; }

    public bool Indexed { get; }

    /// <summary>Indices to draw, or vertices when the mesh is drawn without indices.</summary>
    public int ElementCount { get; }

    /// <summary>Centre of the mesh's bounds in its own space, for sorting transparent objects.</summary>
    public Vector3 BoundsCentre { get; }

    public uint VertexArray => mesh.VaoId;

    public int LastUsedFrame { get; set; }

    /// <summary>
    /// Uploads <paramref name="source"/>, or gives none when it has nothing to draw or <paramref name="problem"/>
    /// says why it cannot be drawn. Missing normals are worked out, missing UVs are zero; a mesh too big for
    /// 16-bit indices is drawn without indices.
    /// </summary>
    public static GpuMesh? Upload(EngineMesh source, out string? problem)
    {
        problem = null;
        Vector3[] vertices = source.Vertices;
        int[] triangles = source.Triangles;
        if (vertices.Length == 0 || triangles.Length < 3) return null;
        for (int i = 0; i < triangles.Length; i++)
        {
            if ((uint)triangles[i] < (uint)vertices.Length) continue;
            problem = $"Mesh {source.Name}: triangle index {triangles[i]} is outside its {vertices.Length} vertices; it is not drawn.";
            return null;
        }
        Vector3[] normals = source.Normals.Length == vertices.Length ? source.Normals : Engine.Mesh.SmoothNormals(vertices, triangles);
        Vector2[] uv = source.UV;
        bool hasUv = uv.Length == vertices.Length;
        bool indexed = vertices.Length <= ushort.MaxValue;

        var raw = new Raylib_cs.Mesh(indexed ? vertices.Length : triangles.Length, triangles.Length / 3);
        raw.AllocVertices();
        raw.AllocNormals();
        raw.AllocTexCoords();
        Span<Vector3> positions = raw.VerticesAs<Vector3>();
        Span<Vector3> normalsOut = raw.NormalsAs<Vector3>();
        Span<Vector2> uvOut = raw.TexCoordsAs<Vector2>();
        if (indexed)
        {
            raw.AllocIndices();
            Span<ushort> indices = raw.IndicesAs<ushort>();
            vertices.CopyTo(positions);
            normals.CopyTo(normalsOut);
            if (hasUv) uv.CopyTo(uvOut);
            else uvOut.Clear();
            for (int i = 0; i < triangles.Length; i++) indices[i] = (ushort)triangles[i];
        }
        else
        {
            for (int i = 0; i < triangles.Length; i++)
            {
                int v = triangles[i];
                positions[i] = vertices[v];
                normalsOut[i] = normals[v];
                uvOut[i] = hasUv ? uv[v] : Vector2.Zero;
            }
        }

        Raylib.UploadMesh(ref raw, false);
        // The engine mesh keeps the data; only the GPU buffers are needed from here on.
        FreeCpuCopy(ref raw);
        (Vector3 min, Vector3 max) = source.Bounds();
        return new GpuMesh(raw, source.Version, indexed, triangles.Length, (min + max) * 0.5f);
    }

    public void Unload()
    {
        if (!loaded) return;
        loaded = false;
        Raylib.UnloadMesh(mesh);
        mesh = default;
    }

    private static void FreeCpuCopy(ref Raylib_cs.Mesh raw)
    {
        Raylib.MemFree(raw.Vertices);
        Raylib.MemFree(raw.Normals);
        Raylib.MemFree(raw.TexCoords);
        if (raw.Indices != null) Raylib.MemFree(raw.Indices);
        raw.Vertices = null;
        raw.Normals = null;
        raw.TexCoords = null;
        raw.Indices = null;
    }
}
