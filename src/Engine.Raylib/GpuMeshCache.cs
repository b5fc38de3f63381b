using SushiBelt.Engine;
using EngineMesh = SushiBelt.Engine.Mesh;

namespace SushiBelt.WindowHost;

/// <summary>
/// Engine meshes on the GPU, uploaded when first drawn and again when their version changes. Meshes not drawn
/// for a while are unloaded, so meshes of destroyed objects do not pile up.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int EvictAfterFrames = 600;

    private readonly Dictionary<EngineMesh, GpuMesh> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineMesh, int> undrawableVersions = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> evicted = [];
    private readonly LogHub log;

    public GpuMeshCache(LogHub log) => this.log = log;

    /// <summary>The mesh ready to draw, or none when it has nothing drawable.</summary>
    public GpuMesh? Get(EngineMesh mesh, int frame)
    {
        if (uploaded.TryGetValue(mesh, out GpuMesh? gpu))
        {
            if (gpu.Version == mesh.Version)
            {
                gpu.LastUsedFrame = frame;
                return gpu;
            }
            gpu.Unload();
            uploaded.Remove(mesh);
        }
        else if (undrawableVersions.TryGetValue(mesh, out int version) && version == mesh.Version)
        {
            return null;
        }

        gpu = GpuMesh.Upload(mesh, out string? problem);
        if (problem is not null) log.Error(problem);
        if (gpu is null)
        {
            undrawableVersions[mesh] = mesh.Version;
            return null;
        }
        undrawableVersions.Remove(mesh);
        gpu.LastUsedFrame = frame;
        uploaded.Add(mesh, gpu);
        return gpu;
    }

    /// <summary>Every so often, unloads meshes that were not drawn lately.</summary>
    public void EvictUnused(int frame)
    {
        if (frame % EvictAfterFrames != 0) return;
        foreach (KeyValuePair<EngineMesh, GpuMesh> pair in uploaded)
        {
            if (frame - pair.Value.LastUsedFrame >= EvictAfterFrames) evicted.Add(pair.Key);
        }
        for (int i = 0; i < evicted.Count; i++)
        {
            uploaded[evicted[i]].Unload();
            uploaded.Remove(evicted[i]);
        }
        evicted.Clear();
        undrawableVersions.Clear();
    }

    public void Dispose()
    {
        foreach (GpuMesh gpu in uploaded.Values) gpu.Unload();
        uploaded.Clear();
        undrawableVersions.Clear();
    }
}
