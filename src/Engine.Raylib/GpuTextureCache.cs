using SushiBelt.Engine;
using EngineTexture = SushiBelt.Engine.Texture2D;

namespace SushiBelt.WindowHost;

/// <summary>
/// Engine textures on the GPU, uploaded when first used and again after <see cref="EngineTexture.Apply"/>.
/// Textures not used for a while are unloaded.
/// </summary>
public sealed class GpuTextureCache : IDisposable
{
    private const int EvictAfterFrames = 600;

    private readonly Dictionary<EngineTexture, GpuTexture> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> evicted = [];
    private readonly LogHub log;
    private byte[] scratch = [];

    internal GpuTextureCache(LogHub log) => this.log = log;

    /// <summary>The frame number uses are counted against; the host sets it every frame.</summary>
    internal int Frame { get; set; }

    /// <summary>
    /// The raylib texture for <paramref name="texture"/>, uploaded as needed. Its row 0 is the engine's bottom
    /// row, so 2D drawing of it flips the source rectangle (see <see cref="RaylibTextures"/>).
    /// </summary>
    public Raylib_cs.Texture2D Get(EngineTexture texture) => GetGpu(texture).Texture;

    internal GpuTexture GetGpu(EngineTexture texture)
    {
        if (uploaded.TryGetValue(texture, out GpuTexture? gpu))
        {
            if (gpu.Version != texture.Version && !gpu.TryUpdate(texture, ref scratch))
            {
                gpu.Unload();
                gpu = GpuTexture.Upload(texture, ref scratch, log);
                uploaded[texture] = gpu;
            }
        }
        else
        {
            gpu = GpuTexture.Upload(texture, ref scratch, log);
            uploaded.Add(texture, gpu);
        }
        gpu.ApplySampling(texture);
        gpu.LastUsedFrame = Frame;
        return gpu;
    }

    internal void EvictUnused()
    {
        if (Frame % EvictAfterFrames != 0) return;
        foreach (KeyValuePair<EngineTexture, GpuTexture> pair in uploaded)
        {
            if (Frame - pair.Value.LastUsedFrame >= EvictAfterFrames) evicted.Add(pair.Key);
        }
        for (int i = 0; i < evicted.Count; i++)
        {
            uploaded[evicted[i]].Unload();
            uploaded.Remove(evicted[i]);
        }
        evicted.Clear();
    }

    public void Dispose()
    {
        foreach (GpuTexture gpu in uploaded.Values) gpu.Unload();
        uploaded.Clear();
    }
}
