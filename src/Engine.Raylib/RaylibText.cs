using System.Numerics;
using Raylib_cs;
using SushiBelt.Engine;
using EngineFont = SushiBelt.Engine.Font;

namespace SushiBelt.WindowHost;

/// <summary>
/// The bundled TrueType font in raylib, with drawing and measuring that agree to the pixel. Positions are
/// screen pixels, y down from the top left; a line's top is at the position. Characters the font lacks draw
/// as '?' (a carriage return as nothing); nothing here throws on any text. The measuring methods take the
/// engine font they are asked about, as layout code names one; there is one bundled font, so it serves all.
/// </summary>
public sealed unsafe class RaylibText : IDisposable
{
    /// <summary>Glyph size the font is rasterised at; drawn sizes scale from it.</summary>
    public const int AtlasSize = 64;

    /// <summary>Line height as a multiple of the font size, the same as headless layout uses.</summary>
    public const float LineSpacing = 1.2f;

    private readonly Raylib_cs.Font atlas;
    private readonly bool owned;
    private readonly int[] latinGlyphs = new int[256];
    private readonly Dictionary<int, int> otherGlyphs = [];
    private readonly int replacementGlyph;
    private readonly float extraSpacing;

    private RaylibText(Raylib_cs.Font font, bool owned)
    {
        atlas = font;
        this.owned = owned;
        Array.Fill(latinGlyphs, -1);
        for (int i = 0; i < atlas.GlyphCount; i++)
        {
            int value = atlas.Glyphs[i].Value;
            if (value is >= 0 and < 256) latinGlyphs[value] = i;
            else otherGlyphs[value] = i;
        }
        replacementGlyph = Math.Max(0, latinGlyphs['?']);
        // raylib's built-in font sets its letters tight and expects a tenth of the size between them.
        extraSpacing = owned ? 0f : 0.1f;
    }

    /// <summary>Code points rasterised: printable ASCII, Latin-1, the euro sign and common typographic marks.</summary>
    public static int[] CodePoints()
    {
        var points = new List<int>(200);
        for (int c = 32; c <= 126; c++) points.Add(c);
        for (int c = 160; c <= 255; c++) points.Add(c);
        points.AddRange([0x20AC, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026]);
        return [.. points];
    }

    /// <summary>
    /// Loads the font at <paramref name="path"/> (relative paths start at the program's folder). When it cannot be
    /// read, raylib's built-in font stands in and <paramref name="log"/> says so. Needs an open window.
    /// </summary>
    public static RaylibText Load(string path, LogHub log)
    {
        string full = Path.IsPathRooted(path) ? path : Path.Combine(AppContext.BaseDirectory, path);
        int[] codePoints = CodePoints();
        Raylib_cs.Font loaded = File.Exists(full) ? Raylib.LoadFontEx(full, AtlasSize, codePoints, codePoints.Length) : default;
        if (loaded.BaseSize == 0 || loaded.GlyphCount == 0)
        {
            log.Error($"Cannot load the font {full}; using the built-in one.");
            return new RaylibText(Raylib.GetFontDefault(), owned: false);
        }
        Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        return new RaylibText(loaded, owned: true);
    }

    /// <summary>Distance from one line's top to the next one's.</summary>
    public float LineHeight(EngineFont font, float fontSize) => fontSize * LineSpacing;

    /// <summary>Width of the widest line and height of all lines; lines are split at '\n'.</summary>
    public Vector2 Measure(EngineFont font, float fontSize, ReadOnlySpan<char> text)
    {
        if (text.IsEmpty) return Vector2.Zero;
        float widest = 0f, current = 0f;
        int lines = 1;
        float scale = fontSize / atlas.BaseSize;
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
        float scale = fontSize / atlas.BaseSize;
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
        float scale = fontSize / atlas.BaseSize;
        float padding = atlas.GlyphPadding;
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
            int glyph = GlyphAt(text, ref i);
            if (c != ' ' && c != '\t')
            {
                Rectangle rec = atlas.Recs[glyph];
                GlyphInfo info = atlas.Glyphs[glyph];
                var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2f * padding, rec.Height + 2f * padding);
                var destination = new Rectangle(
                    x + (info.OffsetX - padding) * scale,
                    y + (info.OffsetY - padding) * scale,
                    source.Width * scale,
                    source.Height * scale);
                Raylib.DrawTexturePro(atlas.Texture, source, destination, Vector2.Zero, 0f, tint);
            }
            x += Advance(glyph, scale, fontSize);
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

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(atlas);
    }

    private float Advance(int glyph, float scale, float fontSize)
    {
        int advance = atlas.Glyphs[glyph].AdvanceX;
        float width = advance == 0 ? atlas.Recs[glyph].Width : advance;
        return width * scale + extraSpacing * fontSize;
    }

    /// <summary>The glyph for the character at <paramref name="i"/>, stepping over the second half of a surrogate pair.</summary>
    private int GlyphAt(ReadOnlySpan<char> text, ref int i)
    {
        char c = text[i];
        if (c == '\t') c = ' ';
        if (c < 256) return Found(latinGlyphs[c]);
        if (!char.IsSurrogate(c)) return Lookup(c);
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return Lookup(char.ConvertToUtf32(c, text[i]));
        }
        return replacementGlyph;
    }

    private int Lookup(int codePoint) => otherGlyphs.TryGetValue(codePoint, out int glyph) ? glyph : replacementGlyph;

    private int Found(int glyph) => glyph >= 0 ? glyph : replacementGlyph;
}
