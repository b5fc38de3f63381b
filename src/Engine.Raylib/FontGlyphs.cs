using System.Numerics;
using Raylib_cs;

namespace SushiBelt.WindowHost;

/// <summary>
/// One engine font's glyphs, drawn and measured alike to the pixel. Its faces are asked in order for each
/// character: its own file first, then the default font and its fallbacks. The common Latin set is rasterised
/// when it is made, any other character the first time it is measured or drawn; a character no face has draws
/// as an outlined box (a carriage return as nothing). Glyph images go onto an atlas shared by all fonts.
/// </summary>
internal sealed class FontGlyphs
{
    private const float BoxAdvance = 0.6f;

    private readonly FontFace[] faces;
    private readonly GlyphAtlas atlas;
    private readonly List<AtlasGlyph> glyphs = new(512);
    private readonly int[] latinGlyphs = new int[256];
    private readonly Dictionary<int, int> otherGlyphs = [];
    private readonly int[] oneCodePoint = new int[1];
    private readonly int boxGlyph;
    private readonly float baseSize;
    private readonly float extraSpacing;

    private FontGlyphs(FontFace[] faces, GlyphAtlas atlas, float baseSize, float extraSpacing)
    {
        this.faces = faces;
        this.atlas = atlas;
        this.baseSize = baseSize;
        this.extraSpacing = extraSpacing;
        Array.Fill(latinGlyphs, -1);
        boxGlyph = glyphs.Count;
        glyphs.Add(new AtlasGlyph(default, default, 0f, 0f, BoxAdvance * baseSize, IsBox: true));
    }

    /// <summary>Glyphs from <paramref name="faces"/>, the first of which must be readable; its common set is rasterised now.</summary>
    public static FontGlyphs FromFaces(FontFace[] faces, GlyphAtlas atlas)
    {
        // The TrueType faces carry the space between letters in their advances.
        var font = new FontGlyphs(faces, atlas, RaylibText.AtlasSize, 0f);
        int[] points = RaylibText.CodePoints();
        int first = font.glyphs.Count;
        faces[0].Rasterise(points, RaylibText.AtlasSize, atlas, font.glyphs);
        for (int i = 0; first + i < font.glyphs.Count; i++) font.Remember(points[i], first + i);
        return font;
    }

    /// <summary>raylib's built-in font, for when no TrueType file can be read.</summary>
    public static unsafe FontGlyphs BuiltIn(GlyphAtlas atlas)
    {
        Raylib_cs.Font builtIn = Raylib.GetFontDefault();
        // raylib's own font leaves no space between letters.
        var font = new FontGlyphs([], atlas, builtIn.BaseSize, 0.1f);
        for (int i = 0; i < builtIn.GlyphCount; i++)
        {
            GlyphInfo info = builtIn.Glyphs[i];
            Rectangle rec = builtIn.Recs[i];
            float advance = info.AdvanceX == 0 ? rec.Width : info.AdvanceX;
            font.Remember(info.Value, font.glyphs.Count);
            font.glyphs.Add(new AtlasGlyph(builtIn.Texture, rec, info.OffsetX, info.OffsetY, advance));
        }
        return font;
    }

    public static float LineHeight(float fontSize) => fontSize * RaylibText.LineSpacing;

    public Vector2 Measure(float fontSize, ReadOnlySpan<char> text)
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
        return new Vector2(widest, lines * LineHeight(fontSize));
    }

    public float MeasureWidth(float fontSize, ReadOnlySpan<char> text)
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
                y += LineHeight(fontSize);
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

    private static void DrawBox(float x, float y, float fontSize, Raylib_cs.Color tint)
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

    /// <summary>Adds the glyph from the first face that has it; the box when none has.</summary>
    private int Rasterise(int codePoint)
    {
        for (int f = 0; f < faces.Length; f++)
        {
            if (!faces[f].Has(codePoint)) continue;
            int before = glyphs.Count;
            oneCodePoint[0] = codePoint;
            faces[f].Rasterise(oneCodePoint, RaylibText.AtlasSize, atlas, glyphs);
            if (glyphs.Count > before) return before;
        }
        return boxGlyph;
    }
}
