/*
 * Answers whether a font file maps a given code point to a real glyph, reading the raw bytes on
 * demand instead of building a table. Read picks one subtable and stores its offset and format;
 * Contains then searches that subtable by groups or by segments. Both lean on bounds-checked reads
 * that throw on a truncated file, and turn that exception into "no characters".
 */
using System.Buffers.Binary;

namespace SushiBelt.WindowHost;

/// <summary>
/// Which characters a TrueType font has a glyph for, read from its character map (formats 4 and 12, the
/// Unicode subtables). A font without a usable map has no characters.
/// </summary>
public sealed class TrueTypeCmap
{
    private readonly byte[] data;
    /// <summary>
    /// Byte offset of the chosen subtable from the start of the file, or -1 when there is none,
    /// which makes Contains answer false.
    /// </summary>
    private readonly int subtable;
    private readonly int format;

    private TrueTypeCmap(byte[] data, int subtable, int format)
    {
        this.data = data;
        this.subtable = subtable;
        this.format = format;
    }

    /// <summary>
    /// Keeps a reference to the array without copying it, so the bytes must not change afterwards.
    /// One record pointing outside the file discards the whole map, even a subtable already found.
    /// </summary>
    public static TrueTypeCmap Read(byte[] font)
    {
        try
        {
            int cmap = FindTable(font, "cmap");
            if (cmap < 0) return new TrueTypeCmap(font, -1, 0);
            int count = U16(font, cmap + 2);
            int best = -1, bestFormat = 0;
            for (int i = 0; i < count; i++)
            {
                int record = cmap + 4 + i * 8;
                int platform = U16(font, record);
                int encoding = U16(font, record + 2);
                int offset = cmap + (int)U32(font, record + 4);
                bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
                if (!unicode) continue;
                int subFormat = U16(font, offset);
                // The full-range map wins over the basic-plane one.
                if (subFormat == 12 || (subFormat == 4 && bestFormat != 12))
                {
                    best = offset;
                    bestFormat = subFormat;
                }
            }
            return new TrueTypeCmap(font, best, bestFormat);
        }
        catch (Exception e) when (IsCut(e))
        {
            return new TrueTypeCmap(font, -1, 0);
        }
    }

    public bool Contains(int codePoint)
    {
        if (codePoint < 0 || subtable < 0) return false;
        try
        {
            return format == 12 ? GlyphInGroups(codePoint) : GlyphInSegments(codePoint);
        }
        catch (Exception e) when (IsCut(e))
        {
            return false;
        }
    }

    /// <summary>
    /// Groups are 12 bytes (first, last, first glyph) and must ascend: the search stops at the
    /// first group starting beyond the code point.
    /// </summary>
    private bool GlyphInGroups(int codePoint)
    {
        long groups = U32(data, subtable + 12);
        for (long i = 0; i < groups; i++)
        {
            int group = subtable + 16 + (int)i * 12;
            uint start = U32(data, group);
            if (codePoint < start) return false;
            if (codePoint <= U32(data, group + 4)) return U32(data, group + 8) + (uint)codePoint - start != 0;
        }
        return false;
    }

    private bool GlyphInSegments(int codePoint)
    {
        if (codePoint > 0xFFFF) return false;
        int segments = U16(data, subtable + 6) / 2;
        int ends = subtable + 14;
        // The extra 2 skips a padding word after the end codes. With 3 segments, ends begin at
        // +14, starts at +22, deltas at +28 and range offsets at +34.
        int starts = ends + segments * 2 + 2;
        int deltas = starts + segments * 2;
        int rangeOffsets = deltas + segments * 2;
        for (int i = 0; i < segments; i++)
        {
            if (codePoint > U16(data, ends + i * 2)) continue;
            int start = U16(data, starts + i * 2);
            if (codePoint < start) return false;
            int delta = U16(data, deltas + i * 2);
            int rangeAt = rangeOffsets + i * 2;
            int rangeOffset = U16(data, rangeAt);
            // The sum wraps at 16 bits, so a delta can act as negative: 0x41 + 0xFFE0 gives glyph
            // 0x21. Glyph 0 means missing.
            if (rangeOffset == 0) return ((codePoint + delta) & 0xFFFF) != 0;
            // The range offset counts from its own position in the file, not from the subtable.
            int glyph = U16(data, rangeAt + rangeOffset + 2 * (codePoint - start));
            return glyph != 0 && ((glyph + delta) & 0xFFFF) != 0;
        }
        return false;
    }

    private static int FindTable(byte[] font, string tag)
    {
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
                return (int)U32(font, record + 8);
        }
        return -1;
    }

    // A table or offset that points past the end of the file.
    private static bool IsCut(Exception e) => e is ArgumentOutOfRangeException or IndexOutOfRangeException;

    /// <summary>
    /// Font files are big-endian whatever the machine; AsSpan throws when the range leaves the
    /// array.
    /// </summary>
    private static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at, 2));

    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at, 4));
}
