/*
 * Holds the raylib handle of one engine texture, together with the version it was made from and
 * the sampling state last sent. GpuTextureCache calls Upload on first use and TryUpdate when the
 * versions differ; if that returns false, it calls Unload and uploads a new instance. Pixels pass
 * through a scratch array that the cache owns and lends by reference, so an array grown here
 * serves later textures too.
 */
using Raylib_cs;
using SushiBelt.Engine;
using Image = Raylib_cs.Image;
using EngineTexture = SushiBelt.Engine.Texture2D;

namespace SushiBelt.WindowHost;

/// <summary>One engine texture on the GPU, unloaded once. Rows go up from the bottom, as in the engine, so v = 0 is the bottom.</summary>
internal sealed unsafe class GpuTexture
{
    private Raylib_cs.Texture2D texture;
    private bool loaded;

    private GpuTexture(Raylib_cs.Texture2D texture, int version)
    {
        this.texture = texture;
        loaded = true;
        Version = version;
    }

    public Raylib_cs.Texture2D Texture => texture;

    public uint Id => texture.Id;

    public int Version { get; private set; }

    public int LastUsedFrame { get; set; }

    /// <summary>
    /// Null until the first ApplySampling, so a new texture gets both settings sent once; after
    /// that only a changed value reaches raylib.
    /// </summary>
    private FilterMode? filter;
    private TextureWrapMode? wrap;

    public static GpuTexture Upload(EngineTexture source, ref byte[] scratch, LogHub log)
    {
        Raylib_cs.Texture2D uploaded = source.SourcePath is null
            ? FromPixels(source, ref scratch)
            : FromFile(source, ref scratch, log);
        var gpu = new GpuTexture(uploaded, source.Version);
        gpu.ApplySampling(source);
        return gpu;
    }

    /// <summary>Sends changed pixels; false when the texture must be uploaded anew instead.</summary>
    public bool TryUpdate(EngineTexture source, ref byte[] scratch)
    {
        // Updating in place needs an unchanged size. A texture with a source path is read from its
        // file rather than from its pixels, so it also goes back to the caller for a full upload.
        if (source.SourcePath is not null || texture.Width != source.Width || texture.Height != source.Height) return false;
        FillBytes(source, ref scratch);
        fixed (byte* data = scratch) Raylib.UpdateTexture(texture, data);
        Version = source.Version;
        return true;
    }

    /// <summary>Filter and wrap can change without a new version; they are checked on every use.</summary>
    public void ApplySampling(EngineTexture source)
    {
        if (filter != source.FilterMode)
        {
            filter = source.FilterMode;
            Raylib.SetTextureFilter(texture, filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        }
        if (wrap != source.WrapMode)
        {
            wrap = source.WrapMode;
            Raylib.SetTextureWrap(texture, wrap == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        }
    }

    /// <summary>
    /// Clearing the handle makes Id read 0 afterwards, and a second call returns early.
    /// </summary>
    public void Unload()
    {
        if (!loaded) return;
        loaded = false;
        Raylib.UnloadTexture(texture);
        texture = default;
    }

    private static Raylib_cs.Texture2D FromPixels(EngineTexture source, ref byte[] scratch)
    {
        FillBytes(source, ref scratch);
        fixed (byte* data = scratch)
        {
            // The image only borrows the pinned scratch array: it must not go to UnloadImage,
            // which would free managed memory, and the upload has to happen inside the fixed
            // block.
            var image = new Image
            {
                Data = data,
                Width = source.Width,
                Height = source.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    private static Raylib_cs.Texture2D FromFile(EngineTexture source, ref byte[] scratch, LogHub log)
    {
        // A relative path counts from the application's folder, not from the current directory.
        string path = Path.IsPathRooted(source.SourcePath!) ? source.SourcePath! : Path.Combine(AppContext.BaseDirectory, source.SourcePath!);
        Image image = Raylib.LoadImage(path);
        if (image.Data == null)
        {
            log.Error($"Texture {source.Name}: cannot read the image {path}; its own pixels are shown instead.");
            return FromPixels(source, ref scratch);
        }
        // Image files start at the top row; the engine's textures at the bottom one.
        Raylib.ImageFlipVertical(ref image);
        Raylib_cs.Texture2D result = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return result;
    }

    /// <summary>
    /// Packs the pixels in order as RGBA bytes. The array only grows, so bytes past the needed
    /// length may be left from a larger texture. A 2×2 texture needs 16 bytes, and its pixel 3
    /// lands at 12 to 15.
    /// </summary>
    private static void FillBytes(EngineTexture source, ref byte[] scratch)
    {
        ReadOnlySpan<SushiBelt.Engine.Color> pixels = source.Pixels;
        int needed = pixels.Length * 4;
        if (scratch.Length < needed) scratch = new byte[needed];
        for (int i = 0; i < pixels.Length; i++)
        {
            (byte r, byte g, byte b, byte a) = pixels[i].ToBytes();
            int o = i * 4;
            scratch[o] = r;
            scratch[o + 1] = g;
            scratch[o + 2] = b;
            scratch[o + 3] = a;
        }
    }
}
