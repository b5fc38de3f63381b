using System.Numerics;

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
}
