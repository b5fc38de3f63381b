using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>
/// This frame's draws in order: by render queue; opaque queues near to far (less overdraw), transparent queues
/// far to near so what is behind shows through.
/// </summary>
internal sealed class DrawList
{
    /// <summary>The draw order, for sorting any list of items.</summary>
    internal static readonly Comparison<DrawItem> Order = CompareItems;
    private readonly List<DrawItem> items = new(1024);
    private readonly RoundShapeDetail detail = new();

    public int Count => items.Count;

    public DrawItem this[int index] => items[index];

    /// <summary>Collects the visible renderers of <paramref name="scene"/>, uploading meshes as needed.</summary>
    public void Build(RenderScene scene, Camera camera, int screenHeight, GpuMeshCache meshes, int frame)
    {
        items.Clear();
        Vector3 cameraPosition = camera.Transform.Position;
        Matrix4x4 view = camera.WorldToCameraMatrix;
        for (int i = 0; i < scene.RendererCount; i++)
        {
            MeshRenderer renderer = scene.Renderer(i);
            if (!renderer.IsVisible) continue;
            Matrix4x4 model = renderer.Transform.LocalToWorldMatrix;
            GpuMesh? mesh = meshes.Get(detail.Choose(scene, renderer.Mesh!, model, camera, view, screenHeight), frame);
            if (mesh is null) continue;
            float distance = Vector3.DistanceSquared(Vector3.Transform(mesh.BoundsCentre, model), cameraPosition);
            for (int m = 0; m < renderer.MaterialCount; m++)
            {
                Material? material = renderer.MaterialAt(m);
                if (material is null) continue;
                items.Add(new DrawItem(mesh, material, model, material.EffectiveRenderQueue, distance, items.Count));
            }
        }
        items.Sort(Order);
    }

    private static int CompareItems(DrawItem a, DrawItem b)
    {
        int byQueue = a.Queue.CompareTo(b.Queue);
        if (byQueue != 0) return byQueue;
        int byDistance = a.IsTransparent ? b.Distance.CompareTo(a.Distance) : a.Distance.CompareTo(b.Distance);
        return byDistance != 0 ? byDistance : a.Sequence.CompareTo(b.Sequence);
    }
}
