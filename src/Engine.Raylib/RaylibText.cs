using System.Numerics;
using Raylib_cs;
using SushiBelt.Engine;
using EngineFont = SushiBelt.Engine.Font;

namespace SushiBelt.WindowHost;

/// <summary>
/// The bundled TrueType fonts in raylib, with drawing and measuring that agree to the pixel. Positions are
/// screen pixels, y down from the top left; a line's top is at the position. The first font has Latin, Greek
/// and Cyrillic; the fallback fonts after it the CJK scripts. The common Latin set is rasterised at start, any
/// other character joins the atlas the first time it is measured or drawn, from the first font that has it; a
/// character no font has draws as an outlined box (a carriage return as nothing). Nothing here throws on any
/// text. The measuring methods take the engine font they are asked about, as layout code names one; the
/// bundled fonts serve all.
/// </summary>
public sealed unsafe class RaylibText : ITextMeasurer, IDisposable
{
    /// <summary>Glyph size the fonts are rasterised at; drawn sizes scale from it.</summary>
    public const int AtlasSize = 64;

    /// <summary>Line height as a multiple of the font size, the same as headless layout uses.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>Fonts asked, in order, for a character the main font lacks.</summary>
    public static readonly string[] FallbackFonts = ["Fonts/DroidSansFallback.ttf"];

    private const float BoxAdvance = 0.6f;

    private readonly FontFace[] faces;
    private readonly GlyphAtlas atlas = new();
    private readonly List<AtlasGlyph> glyphs = new(512);
    private readonly int[] latinGlyphs = new int[256];
    private readonly Dictionary<int, int> otherGlyphs = [];
    private readonly int[] oneCodePoint = new int[1];
    private readonly int boxGlyph;
    private readonly float baseSize;
    private readonly float extraSpacing;

    private RaylibText(FontFace[] faces, float baseSize, float extraSpacing)
    {
        this.faces = faces;
        this.baseSize = baseSize;
        this.extraSpacing = extraSpacing;
        Array.Fill(latinGlyphs, -1);
        boxGlyph = glyphs.Count;
        glyphs.Add(new AtlasGlyph(default, default, 0f, 0f, BoxAdvance * baseSize, IsBox: true));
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

    /// <summary>Pages of glyph images made so far; new characters add to them.</summary>
    public int AtlasPages => atlas.PageCount;

    /// <summary>
    /// Loads the font at <paramref name="path"/> (relative paths start at the program's folder) and its fallbacks.
    /// When it cannot be read, raylib's built-in font stands in and <paramref name="log"/> says so. Needs an open window.
    /// </summary>
    public static RaylibText Load(string path, LogHub log)
    {
        var main = new FontFace(path);
        if (!main.Readable)
        {
            log.Error($"Cannot load the font {main.FilePath}; using the built-in one.");
            return BuiltIn();
        }
        var faces = new FontFace[1 + FallbackFonts.Length];
        faces[0] = main;
        for (int i = 0; i < FallbackFonts.Length; i++) faces[i + 1] = new FontFace(FallbackFonts[i]);
        // raylib's own font leaves no space between letters; the TrueType ones carry it in their advances.
        var text = new RaylibText(faces, AtlasSize, 0f);
        text.AddCommonSet(main);
        return text;
    }

    /// <summary>Distance from one line's top to the next one's.</summary>
    public float LineHeight(EngineFont font, float fontSize) => fontSize * LineSpacing;

    /// <summary>Width of the widest line and height of all lines; lines are split at '\n'.</summary>
    public Vector2 Measure(EngineFont font, float fontSize, ReadOnlySpan<char> text)
    {
        if (text.IsEmpty) return Vector2.Zero;
        float widest = 0f, current = 0f;
        int lines = 1;
        float scale = fontSize / baseSize;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\r') continue;
            if (c == '\n')
            {
                lines++;
                current = 0f;
                continue;
            }
            current += Advance(GlyphAt(text, ref i), scale, fontSize);
            if (current > widest) widest = current;
        }
        return new Vector2(widest, lines * LineHeight(font, fontSize));
    }

    /// <summary>Advance width of <paramref name="text"/> as one line ('\n' counts as nothing).</summary>
    public float MeasureWidth(EngineFont font, float fontSize, ReadOnlySpan<char> text)
    {
        float width = 0f;
        float scale = fontSize / baseSize;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] is '\n' or '\r') continue;
            width += Advance(GlyphAt(text, ref i), scale, fontSize);
        }
        return width;
    }

    /// <summary>Draws <paramref name="text"/> with its first line's top left at <paramref name="position"/>.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float fontSize, Raylib_cs.Color tint)
    {
        if (text.IsEmpty || fontSize <= 0f || tint.A == 0) return;
        float scale = fontSize / baseSize;
        float x = position.X, y = position.Y;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\r') continue;
            if (c == '\n')
            {
                x = position.X;
                y += fontSize * LineSpacing;
                continue;
            }
            int index = GlyphAt(text, ref i);
            AtlasGlyph glyph = glyphs[index];
            if (glyph.IsBox) DrawBox(x, y, fontSize, tint);
            else if (glyph.HasImage)
            {
                Rectangle source = glyph.Source;
                var destination = new Rectangle(x + glyph.OffsetX * scale, y + glyph.OffsetY * scale, source.Width * scale, source.Height * scale);
                Raylib.DrawTexturePro(glyph.Page, source, destination, Vector2.Zero, 0f, tint);
            }
            x += Advance(index, scale, fontSize);
        }
    }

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
        Draw(text, Vector2.Zero, fontSize, tint);
        Rlgl.PopMatrix();
    }

    public void Dispose() => atlas.Dispose();

    private static RaylibText BuiltIn()
    {
        Raylib_cs.Font font = Raylib.GetFontDefault();
        var text = new RaylibText([], font.BaseSize, 0.1f);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo info = font.Glyphs[i];
            Rectangle rec = font.Recs[i];
            float advance = info.AdvanceX == 0 ? rec.Width : info.AdvanceX;
            text.Remember(info.Value, text.glyphs.Count);
            text.glyphs.Add(new AtlasGlyph(font.Texture, rec, info.OffsetX, info.OffsetY, advance));
        }
        return text;
    }

    private void AddCommonSet(FontFace main)
    {
        int[] points = CodePoints();
        int first = glyphs.Count;
        main.Rasterise(points, AtlasSize, atlas, glyphs);
        for (int i = 0; first + i < glyphs.Count; i++) Remember(points[i], first + i);
    }

    private void DrawBox(float x, float y, float fontSize, Raylib_cs.Color tint)
    {
        var box = new Rectangle(x + 0.08f * fontSize, y + 0.2f * fontSize, 0.44f * fontSize, 0.72f * fontSize);
        Raylib.DrawRectangleLinesEx(box, MathF.Max(1f, fontSize * 0.06f), tint);
    }

    private float Advance(int glyph, float scale, float fontSize) => glyphs[glyph].Advance * scale + extraSpacing * fontSize;

    /// <summary>The glyph for the character at <paramref name="i"/>, stepping over the second half of a surrogate pair.</summary>
    private int GlyphAt(ReadOnlySpan<char> text, ref int i)
    {
        char c = text[i];
        if (c == '\t') c = ' ';
        if (!char.IsSurrogate(c)) return Lookup(c);
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return Lookup(char.ConvertToUtf32(c, text[i]));
        }
        return boxGlyph;
    }

    private int Lookup(int codePoint)
    {
        if (codePoint < latinGlyphs.Length)
        {
            int known = latinGlyphs[codePoint];
            return known >= 0 ? known : Remember(codePoint, Rasterise(codePoint));
        }
        return otherGlyphs.TryGetValue(codePoint, out int glyph) ? glyph : Remember(codePoint, Rasterise(codePoint));
    }

    private int Remember(int codePoint, int glyph)
    {
        if (codePoint is >= 0 and < 256) latinGlyphs[codePoint] = glyph;
        else otherGlyphs[codePoint] = glyph;
        return glyph;
    }

    /// <summary>Adds the glyph from the first font that has it; the box when none has.</summary>
    private int Rasterise(int codePoint)
    {
        for (int f = 0; f < faces.Length; f++)
        {
            if (!faces[f].Has(codePoint)) continue;
            int before = glyphs.Count;
            oneCodePoint[0] = codePoint;
            faces[f].Rasterise(oneCodePoint, AtlasSize, atlas, glyphs);
            if (glyphs.Count > before) return before;
        }
        return boxGlyph;
    }
}
