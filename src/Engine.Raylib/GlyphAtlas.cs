using Raylib_cs;

namespace SushiBelt.WindowHost;

/// <summary>
/// Textures that glyph images are added to as they are first needed; a full page opens the next. Pages are
/// grey-and-alpha like raylib's own font atlases, white with the glyph's coverage as alpha.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    public const int Padding = 2;
    private const int PageSize = 1024;

    private readonly List<Texture2D> pages = [];
    private ShelfPacker packer = new(PageSize, PageSize);

    public int PageCount => pages.Count;

    /// <summary>Copies a rasterised glyph (raylib's grayscale image) onto a page.</summary>
    public AtlasGlyph Add(in GlyphInfo glyph)
    {
        Image image = glyph.Image;
        if (image.Data == null || image.Width <= 0 || image.Height <= 0 || glyph.Value == ' ')
            return new AtlasGlyph(default, default, glyph.OffsetX, glyph.OffsetY, glyph.AdvanceX);

        int width = image.Width + 2 * Padding;
        int height = image.Height + 2 * Padding;
        if (pages.Count == 0 || !packer.TryPlace(width, height, out int x, out int y))
        {
            pages.Add(NewPage());
            packer = new ShelfPacker(PageSize, PageSize);
            if (!packer.TryPlace(width, height, out x, out y)) return new AtlasGlyph(default, default, glyph.OffsetX, glyph.OffsetY, glyph.AdvanceX);
        }

        var pixels = new byte[width * height * 2];
        byte* coverage = (byte*)image.Data;
        for (int row = 0; row < height; row++)
        {
            for (int column = 0; column < width; column++)
            {
                int at = (row * width + column) * 2;
                int sx = column - Padding, sy = row - Padding;
                pixels[at] = 255;
                pixels[at + 1] = sx >= 0 && sy >= 0 && sx < image.Width && sy < image.Height ? coverage[sy * image.Width + sx] : (byte)0;
            }
        }
        Texture2D page = pages[^1];
        var source = new Rectangle(x, y, width, height);
        Raylib.UpdateTextureRec(page, source, (ReadOnlySpan<byte>)pixels);
        return new AtlasGlyph(page, source, glyph.OffsetX - Padding, glyph.OffsetY - Padding, glyph.AdvanceX);
    }

    public void Dispose()
    {
        for (int i = 0; i < pages.Count; i++) Raylib.UnloadTexture(pages[i]);
        pages.Clear();
    }

    private static Texture2D NewPage()
    {
        // Zeroed grey-and-alpha pixels are clear; uploading them straight skips building an image first.
        var clear = new byte[PageSize * PageSize * 2];
        Texture2D page;
        fixed (byte* pixels = clear)
        {
            page = new Texture2D
            {
                Id = Rlgl.LoadTexture(pixels, PageSize, PageSize, PixelFormat.UncompressedGrayAlpha, 1),
                Width = PageSize,
                Height = PageSize,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayAlpha,
            };
        }
        Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        return page;
    }
}
