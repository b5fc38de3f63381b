using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Meshes;

/// <summary>Geometry questions about a built mesh, answered by position so flattened and shared meshes compare alike.</summary>
internal static class MeshGeometry
{
    public static Vector3 FaceNormal(Mesh mesh, int firstIndex)
    {
        Vector3 a = mesh.Vertices[mesh.Triangles[firstIndex]];
        Vector3 b = mesh.Vertices[mesh.Triangles[firstIndex + 1]];
        Vector3 c = mesh.Vertices[mesh.Triangles[firstIndex + 2]];
        return Vector3.Cross(b - a, c - a);
    }

    public static int DistinctPositions(Mesh mesh) => mesh.Vertices.Select(Key).Distinct().Count();

    /// <summary>
    /// Directed edges of the non-degenerate triangles that are not matched by as many edges running the other way.
    /// A closed surface wound one way has none; a hole or a single flipped face leaves some.
    /// </summary>
    public static List<string> UnpairedEdges(Mesh mesh)
    {
        var balance = new Dictionary<(string, string), int>();
        int[] ts = mesh.Triangles;
        for (int t = 0; t < ts.Length; t += 3)
        {
            if (FaceNormal(mesh, t).LengthSquared() < 1e-12f) continue;
            for (int k = 0; k < 3; k++)
            {
                string from = Key(mesh.Vertices[ts[t + k]]), to = Key(mesh.Vertices[ts[t + (k + 1) % 3]]);
                if (from == to) continue;
                var edge = string.CompareOrdinal(from, to) < 0 ? (from, to) : (to, from);
                balance[edge] = balance.GetValueOrDefault(edge) + (edge.Item1 == from ? 1 : -1);
            }
        }
        return [.. balance.Where(pair => pair.Value != 0).Select(pair => $"{pair.Key.Item1} -> {pair.Key.Item2}")];
    }

    /// <summary>Positive when the clockwise-from-outside faces enclose the volume, negative when the surface is inside out.</summary>
    public static float SignedVolume(Mesh mesh)
    {
        float volume = 0f;
        int[] ts = mesh.Triangles;
        for (int t = 0; t < ts.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[ts[t]], b = mesh.Vertices[ts[t + 1]], c = mesh.Vertices[ts[t + 2]];
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }
        return volume;
    }

    private static string Key(Vector3 v) => $"{Round(v.X)},{Round(v.Y)},{Round(v.Z)}";

    private static string Round(float f)
    {
        double r = Math.Round(f * 1000.0);
        return (r == 0 ? 0 : r).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
