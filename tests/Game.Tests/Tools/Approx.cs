using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Tools;

/// <summary>Assertions for float vectors and colours within a tolerance.</summary>
internal static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static void Equal(Color expected, Color actual, float tolerance = 1e-4f)
    {
        float gap = (expected.ToVector4() - actual.ToVector4()).Length();
        Assert.True(gap <= tolerance, $"expected {expected}, got {actual}");
    }

    public static void Equal(IReadOnlyList<Vector3> expected, IReadOnlyList<Vector3> actual, float tolerance = 1e-4f)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++) Equal(expected[i], actual[i], tolerance);
    }

    /// <summary>Rotations compared by what they do, so q and −q count as equal.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f)
    {
        Assert.True(1f - MathF.Abs(Quaternion.Dot(expected, actual)) <= tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>Parses "x,y,z" as written in a test table.</summary>
    public static Vector3 V(string text)
    {
        float[] c = text.Split(',').Select(float.Parse).ToArray();
        return new Vector3(c[0], c[1], c[2]);
    }
}
