using Raylib_cs;

namespace SushiBelt.WindowHost;

/// <summary>One bundled TrueType file: read when first needed, asked which characters it has, rasterised a few glyphs at a time.</summary>
internal sealed unsafe class FontFace
{
    private readonly string path;
    private byte[]? data;
    private TrueTypeCmap? cmap;

    public FontFace(string path) => this.path = System.IO.Path.IsPathRooted(path) ? path : System.IO.Path.Combine(AppContext.BaseDirectory, path);

    public string FilePath => path;

    /// <summary>False when the file is missing or unreadable; then it has no characters.</summary>
    public bool Readable
    {
        get
        {
            EnsureRead();
            return data!.Length > 0;
        }
    }

    public bool Has(int codePoint)
    {
        EnsureRead();
        return cmap!.Contains(codePoint);
    }

    /// <summary>Rasterises <paramref name="codePoints"/> at <paramref name="size"/> onto <paramref name="atlas"/>, adding one glyph per code point to <paramref name="into"/>.</summary>
    public void Rasterise(ReadOnlySpan<int> codePoints, int size, GlyphAtlas atlas, List<AtlasGlyph> into)
    {
        EnsureRead();
        if (data!.Length == 0 || codePoints.IsEmpty) return;
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codePoints)
        {
            glyphs = Raylib.LoadFontData(file, data.Length, size, points, codePoints.Length, FontType.Default);
        }
        if (glyphs == null) return;
        try
        {
            for (int i = 0; i < codePoints.Length; i++) into.Add(atlas.Add(glyphs[i]));
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, codePoints.Length);
        }
    }

    private void EnsureRead()
    {
        if (data is not null) return;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            data = [];
        }
        cmap = TrueTypeCmap.Read(data);
    }
}
