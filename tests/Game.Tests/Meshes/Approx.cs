/*
 * Compares vectors with room for rounding: the straight distance between two points, not each
 * component, must stay within the tolerance, and a mesh's bounds are checked by both corners.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Meshes;

internal static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-5f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"Expected {expected}, got {actual} (tolerance {tolerance}).");
        }
    }

    public static void Bounds(Vector3 min, Vector3 max, Mesh mesh)
    {
        (Vector3 actualMin, Vector3 actualMax) = mesh.Bounds();
        Equal(min, actualMin);
        Equal(max, actualMax);
    }
}
