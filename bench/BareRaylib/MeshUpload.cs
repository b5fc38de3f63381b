/*
 * Converts an engine mesh to a raylib mesh and sends it to the GPU. Small meshes keep their index
 * list; larger ones are written out corner by corner without indices.
 */
using System.Numerics;
using Raylib_cs;
using EngineMesh = SushiBelt.Engine.Mesh;

namespace SushiBelt.BareRaylib;

/// <summary>An engine mesh copied into raylib's mesh record and uploaded (missing UVs are zero); too many vertices for 16-bit indices and it is unrolled.</summary>
internal static class MeshUpload
{
    public static Mesh Upload(EngineMesh source)
    {
        Vector3[] vertices = source.Vertices;
        int[] triangles = source.Triangles;
        // Normals are used only when there is one per vertex; otherwise they are computed from the
        // triangles.
        Vector3[] normals = source.Normals.Length == vertices.Length ? source.Normals : EngineMesh.SmoothNormals(vertices, triangles);
        Vector2[] uv = source.UV.Length == vertices.Length ? source.UV : new Vector2[vertices.Length];
        // With 65,535 vertices the highest index is 65,534 and fits a ushort; one more vertex
        // takes the unrolled path.
        bool indexed = vertices.Length <= ushort.MaxValue;
        var mesh = new Mesh(indexed ? vertices.Length : triangles.Length, triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        Span<Vector3> positions = mesh.VerticesAs<Vector3>();
        Span<Vector3> normalsOut = mesh.NormalsAs<Vector3>();
        Span<Vector2> uvOut = mesh.TexCoordsAs<Vector2>();
        if (indexed)
        {
            mesh.AllocIndices();
            vertices.CopyTo(positions);
            normals.CopyTo(normalsOut);
            uv.CopyTo(uvOut);
            Span<ushort> indices = mesh.IndicesAs<ushort>();
            for (int i = 0; i < triangles.Length; i++) indices[i] = (ushort)triangles[i];
        }
        else
        {
            // Without indices, each three vertices in a row form a triangle, so shared vertices
            // are repeated: 120,000 indices become 120,000 vertices and 40,000 triangles.
            for (int i = 0; i < triangles.Length; i++)
            {
                positions[i] = vertices[triangles[i]];
                normalsOut[i] = normals[triangles[i]];
                uvOut[i] = uv[triangles[i]];
            }
        }
        // UploadMesh writes the GPU buffer ids into the struct, so the copy is returned only
        // afterwards; false asks for static buffers.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
