using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

public static partial class Msh
{
    private const float Third = 1f / 3f;
    private const float TwoThirds = 2f / 3f;

    /// <summary>Face normals in face order: left, right, down, up, back, forward.</summary>
    private static readonly Vector3[] BoxNormals =
        [-Vector3.UnitX, Vector3.UnitX, -Vector3.UnitY, Vector3.UnitY, -Vector3.UnitZ, Vector3.UnitZ];

    /// <summary>The faces laid out as a cross on a 4 × 3 grid, four corners per face in face order.</summary>
    private static readonly Vector2[] BoxUvs =
    [
        new(0f, Third), new(0f, TwoThirds), new(0.25f, TwoThirds), new(0.25f, Third),
        new(0.5f, Third), new(0.5f, TwoThirds), new(0.75f, TwoThirds), new(0.75f, Third),
        new(0.25f, 0f), new(0.25f, Third), new(0.5f, Third), new(0.5f, 0f),
        new(0.25f, TwoThirds), new(0.25f, 1f), new(0.5f, 1f), new(0.5f, TwoThirds),
        new(0.25f, Third), new(0.25f, TwoThirds), new(0.5f, TwoThirds), new(0.5f, Third),
        new(0.75f, Third), new(0.75f, TwoThirds), new(1f, TwoThirds), new(1f, Third),
    ];

    /// <summary>A box centred on the origin: four vertices per face so each face keeps its own normal and UVs.</summary>
    public static void Box(Mesh mesh, Vector3 size)
    {
        float x = size.X / 2f, y = size.Y / 2f, z = size.Z / 2f;
        Vector3[] vs =
        [
            new(-x, -y, z), new(-x, y, z), new(-x, y, -z), new(-x, -y, -z),
            new(x, -y, -z), new(x, y, -z), new(x, y, z), new(x, -y, z),
            new(-x, -y, z), new(-x, -y, -z), new(x, -y, -z), new(x, -y, z),
            new(-x, y, -z), new(-x, y, z), new(x, y, z), new(x, y, -z),
            new(-x, -y, -z), new(-x, y, -z), new(x, y, -z), new(x, -y, -z),
            new(x, -y, z), new(x, y, z), new(-x, y, z), new(-x, -y, z),
        ];
        var ns = new Vector3[24];
        var ts = new int[36];
        for (int face = 0; face < 6; face++)
        {
            int b = 4 * face;
            for (int k = 0; k < 4; k++)
            {
                ns[b + k] = BoxNormals[face];
            }
            int t = 6 * face;
            ts[t] = b;
            ts[t + 1] = b + 1;
            ts[t + 2] = b + 3;
            ts[t + 3] = b + 3;
            ts[t + 4] = b + 1;
            ts[t + 5] = b + 2;
        }
        VsTsNsUv(mesh, vs, ts, ns, BoxUvs);
    }
}
