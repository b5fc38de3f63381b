using System.Numerics;
using SushiBelt.Engine;
using EngineMesh = SushiBelt.Engine.Mesh;

namespace SushiBelt.WindowHost;

/// <summary>
/// Coarser stand-ins for the shared sphere, capsule and cylinder where they are small on screen: software GL pays
/// for every triangle, and a head a few pixels wide drew 528 of them. A stand-in's outline stays within a quarter
/// of a pixel of the full shape's, so the picture does not change.
/// </summary>
internal sealed class RoundShapeDetail
{
    private const float MostOutlineError = 0.25f;
    private static readonly int[] CoarseSegments = [8, 12, 16];
    private static readonly PrimitiveType[] Shapes = [PrimitiveType.Sphere, PrimitiveType.Capsule, PrimitiveType.Cylinder];

    /// <summary>Per coarse step, the largest on-screen radius in pixels it may stand in for.</summary>
    private static readonly float[] LargestRadius = BuildLargestRadii();

    private readonly EngineMesh?[] standIns = new EngineMesh?[Shapes.Length * CoarseSegments.Length];

    /// <summary>
    /// The mesh to draw for <paramref name="mesh"/> with <paramref name="model"/> seen through
    /// <paramref name="camera"/>: the mesh itself unless it is a shared round shape small enough for a stand-in.
    /// </summary>
    public EngineMesh Choose(RenderScene scene, EngineMesh mesh, in Matrix4x4 model, Camera camera, in Matrix4x4 view, int screenHeight)
    {
        int shape = ShapeOf(scene, mesh);
        if (shape < 0) return mesh;
        float scale = MathF.Max(MathF.Max(AxisLength(model.M11, model.M12, model.M13), AxisLength(model.M21, model.M22, model.M23)), AxisLength(model.M31, model.M32, model.M33));
        // The round part of each shape has the unit shape's radius; the nearest point of it decides the size.
        float worldRadius = RoundMeshes.Radius * scale;
        float depth = Vector3.Transform(model.Translation, view).Z - worldRadius * (Shapes[shape] == PrimitiveType.Sphere ? 1f : 2f);
        if (depth <= camera.NearClip) return mesh;
        float pixels = WorldTextRenderer.PixelSize(camera, worldRadius, depth, screenHeight);
        for (int step = 0; step < CoarseSegments.Length; step++)
        {
            if (pixels <= LargestRadius[step]) return StandIn(shape, step);
        }
        return mesh;
    }

    private EngineMesh StandIn(int shape, int step)
    {
        int slot = shape * CoarseSegments.Length + step;
        return standIns[slot] ??= Shapes[shape] switch
        {
            PrimitiveType.Sphere => RoundMeshes.Sphere(CoarseSegments[step]),
            PrimitiveType.Capsule => RoundMeshes.Capsule(CoarseSegments[step]),
            _ => RoundMeshes.Cylinder(CoarseSegments[step]),
        };
    }

    private static int ShapeOf(RenderScene scene, EngineMesh mesh)
    {
        for (int i = 0; i < Shapes.Length; i++)
        {
            if (ReferenceEquals(mesh, scene.SharedPrimitiveMesh(Shapes[i]))) return i;
        }
        return -1;
    }

    private static float AxisLength(float x, float y, float z) => MathF.Sqrt(x * x + y * y + z * z);

    /// <summary>A polygon of n sides inside a circle of radius r misses it by r·(1 − cos(π/n)) at most.</summary>
    private static float[] BuildLargestRadii()
    {
        var radii = new float[CoarseSegments.Length];
        for (int i = 0; i < radii.Length; i++) radii[i] = MostOutlineError / (1f - MathF.Cos(MathF.PI / CoarseSegments[i]));
        return radii;
    }
}
