using System.Numerics;
using Raylib_cs;
using SushiBelt.Engine;
using EngineFont = SushiBelt.Engine.Font;

namespace SushiBelt.WindowHost;

/// <summary>
/// The TrueType fonts in raylib, with drawing and measuring that agree to the pixel. Positions are screen
/// pixels, y down from the top left; a line's top is at the position. The default font has Latin, Greek and
/// Cyrillic; the fallback fonts after it the CJK scripts. Any other engine font is loaded the first time it is
/// measured or drawn, keyed by its path, and borrows the default font and the fallbacks for characters it
/// lacks; one that cannot be read is reported once and the default font stands in. Nothing here throws on
/// any text.
/// </summary>
public sealed class RaylibText : ITextMeasurer, IDisposable
{
    /// <summary>Glyph size the fonts are rasterised at; drawn sizes scale from it.</summary>
    public const int AtlasSize = 64;

    /// <summary>Line height as a multiple of the font size, the same as headless layout uses.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>Fonts asked, in order, for a character the main font lacks.</summary>
    public static readonly string[] FallbackFonts = ["Fonts/DroidSansFallback.ttf"];

    private readonly GlyphAtlas atlas;
    private readonly FontGlyphs standard;
    private readonly FontFace[] standardFaces;
    private readonly Dictionary<string, FontGlyphs> fonts = new(StringComparer.Ordinal);
    private readonly LogHub log;

    private RaylibText(GlyphAtlas atlas, FontGlyphs standard, FontFace[] standardFaces, string standardPath, LogHub log)
    {
        this.atlas = atlas;
        this.standard = standard;
        this.standardFaces = standardFaces;
        this.log = log;
        fonts[standardPath] = standard;
    }

    /// <summary>Code points rasterised at start: printable ASCII, Latin-1, the euro sign and common typographic marks.</summary>
    public static int[] CodePoints()
    {
        var points = new List<int>(200);
        for (int c = 32; c <= 126; c++) points.Add(c);
        for (int c = 160; c <= 255; c++) points.Add(c);
        points.AddRange([0x20AC, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026]);
        return [.. points];
    }

    /// <summary>Pages of glyph images made so far; new characters and fonts add to them.</summary>
    public int AtlasPages => atlas.PageCount;

    /// <summary>
    /// Loads the default font at <paramref name="path"/> (relative paths start at the program's folder) and its
    /// fallbacks. When it cannot be read, raylib's built-in font stands in and <paramref name="log"/> says so.
    /// Needs an open window.
    /// </summary>
    public static RaylibText Load(string path, LogHub log)
    {
        var atlas = new GlyphAtlas();
        var main = new FontFace(path);
        if (!main.Readable)
        {
            log.Error($"Cannot load the font {main.FilePath}; using the built-in one.");
            return new RaylibText(atlas, FontGlyphs.BuiltIn(atlas), [], path, log);
        }
        var faces = new FontFace[1 + FallbackFonts.Length];
        faces[0] = main;
        for (int i = 0; i < FallbackFonts.Length; i++) faces[i + 1] = new FontFace(FallbackFonts[i]);
        return new RaylibText(atlas, FontGlyphs.FromFaces(faces, atlas), faces, path, log);
    }

    /// <summary>Distance from one line's top to the next one's.</summary>
    public float LineHeight(EngineFont font, float fontSize) => FontGlyphs.LineHeight(fontSize);

    /// <summary>Width of the widest line and height of all lines; lines are split at '\n'.</summary>
    public Vector2 Measure(EngineFont font, float fontSize, ReadOnlySpan<char> text) => Glyphs(font).Measure(fontSize, text);

    /// <summary>Advance width of <paramref name="text"/> as one line ('\n' counts as nothing).</summary>
    public float MeasureWidth(EngineFont font, float fontSize, ReadOnlySpan<char> text) => Glyphs(font).MeasureWidth(fontSize, text);

    /// <summary>Draws <paramref name="text"/> in the default font with its first line's top left at <paramref name="position"/>.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float fontSize, Raylib_cs.Color tint) => standard.Draw(text, position, fontSize, tint);

    /// <summary>Draws <paramref name="text"/> in <paramref name="font"/> (the default when null) with its first line's top left at <paramref name="position"/>.</summary>
    public void Draw(EngineFont? font, ReadOnlySpan<char> text, Vector2 position, float fontSize, Raylib_cs.Color tint) => Glyphs(font).Draw(text, position, fontSize, tint);

    /// <summary>
    /// Draws <paramref name="text"/> turned by <paramref name="rotation"/> degrees (clockwise on screen) about
    /// <paramref name="origin"/>, given relative to the text's top left, which is placed at <paramref name="position"/>.
    /// </summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float fontSize, Raylib_cs.Color tint, float rotation, Vector2 origin)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(position.X, position.Y, 0f);
        Rlgl.Rotatef(rotation, 0f, 0f, 1f);
        Rlgl.Translatef(-origin.X, -origin.Y, 0f);
        standard.Draw(text, Vector2.Zero, fontSize, tint);
        Rlgl.PopMatrix();
    }

    public void Dispose() => atlas.Dispose();

    /// <summary>The glyphs of <paramref name="font"/>, loaded on first use; the default font's when null or unreadable.</summary>
    internal FontGlyphs Glyphs(EngineFont? font)
    {
        if (font is null) return standard;
        if (fonts.TryGetValue(font.Path, out FontGlyphs? glyphs)) return glyphs;
        glyphs = LoadOther(font.Path);
        fonts[font.Path] = glyphs;
        return glyphs;
    }

    private FontGlyphs LoadOther(string path)
    {
        var face = new FontFace(path);
        if (!face.Readable)
        {
            log.Warning($"Cannot load the font {face.FilePath}; using the default one.");
            return standard;
        }
        var faces = new FontFace[1 + standardFaces.Length];
        faces[0] = face;
        standardFaces.CopyTo(faces, 1);
        return FontGlyphs.FromFaces(faces, atlas);
    }
}
