using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>Collects vertices and clockwise triangles for the primitive shapes.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uv = [];
    private readonly List<int> triangles = [];

    public int VertexCount => vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 texCoord)
    {
        vertices.Add(position);
        normals.Add(normal);
        uv.Add(texCoord);
        return vertices.Count - 1;
    }

    /// <summary>A triangle whose corners run clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>A quad by its corners as seen from the front: bottom left, top left, top right, bottom right.</summary>
    public void AddQuad(int bottomLeft, int topLeft, int topRight, int bottomRight)
    {
        AddTriangle(bottomLeft, topLeft, topRight);
        AddTriangle(bottomLeft, topRight, bottomRight);
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name) { Vertices = [.. vertices] };
        mesh.Triangles = [.. triangles];
        mesh.Normals = [.. normals];
        mesh.UV = [.. uv];
        return mesh;
    }
}
