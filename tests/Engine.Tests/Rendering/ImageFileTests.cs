/*
 * Checks decoding of PNG bytes into a `Texture2D`, and how bad bytes and a missing file are
 * reported. The picture is built in memory: `Png` writes the signature and three chunks through
 * `Chunk`, which frames its data with a length and the checksum from `Crc`. The tests therefore
 * need no image file on disk.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace SushiBelt.Engine.Tests.Rendering;

public sealed class ImageFileTests
{
    [Fact]
    public void A_png_decodes_to_its_pixels_with_the_top_row_of_the_picture_last()
    {
        byte[] png = Png(2, 2, [255, 0, 0, 255, 0, 255, 0, 255, /* bottom row: */ 0, 0, 255, 255, 255, 255, 255, 0]);

        Texture2D texture = ImageFile.Decode(png, "Level");

        Assert.Equal((2, 2, "Level"), (texture.Width, texture.Height, texture.Name));
        // PNG rows run from the top, but texture row 0 is the bottom one. The blue pixel, first in
        // the second row given, is therefore read at (0, 0), and red moves up to (0, 1).
        Assert.Equal(Color.Blue, texture.GetPixel(0, 0));
        Assert.Equal(new Color(1f, 1f, 1f, 0f), texture.GetPixel(1, 0));
        Assert.Equal(Color.Red, texture.GetPixel(0, 1));
        Assert.Equal(Color.Green, texture.GetPixel(1, 1));
    }

    [Fact]
    public void Bytes_that_are_no_picture_are_refused_and_a_missing_file_loads_as_none_with_an_error()
    {
        var log = new LogHub();

        // The two entry points fail differently: `Decode` throws on unreadable bytes, while `Load`
        // returns null and logs an error that names the file.
        Assert.Throws<InvalidDataException>(() => ImageFile.Decode(Encoding.ASCII.GetBytes("not a picture")));
        Assert.Null(ImageFile.Load(Path.Combine(Path.GetTempPath(), "sushibelt-no-such-image.png"), log));
        Assert.Contains(log.History, m => m.Type == LogType.Error && m.Text.Contains("sushibelt-no-such-image.png"));
    }

    /// <summary>An 8-bit RGBA PNG of rows given top first, unfiltered.</summary>
    private static byte[] Png(int width, int height, byte[] rgba)
    {
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // IHDR is 13 bytes: width, height, bit depth, colour type, then compression, filter and
        // interlace methods. The last three stay zero, which means deflate, standard filtering and
        // no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        using var raw = new MemoryStream();
        // The inner block disposes the compressor before `raw` is read, because the final deflate
        // data and checksum are written on disposal.
        using (var zlib = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                // A filter type byte precedes the pixels of a PNG row; zero means the row is
                // stored unfiltered.
                zlib.WriteByte(0);
                zlib.Write(rgba, y * width * 4, width * 4);
            }
        }
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        // The checksum covers the type and the data but not the length, so those two are joined
        // first.
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
        file.Write(number);
    }

    /// <summary>
    /// Bitwise CRC-32 in the reflected form PNG uses: start with all bits set, shift right, invert
    /// at the end.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
