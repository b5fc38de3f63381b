/*
 * Loads a picture into managed memory so that tests can read single pixels or count those that
 * match. Load is the only way to get an instance, and it frees raylib's image before it returns.
 */
using Raylib_cs;

namespace SushiBelt.Engine.Tests.Window;

/// <summary>The pixels of a PNG file, read with raylib's image loader (no window needed), y down from the top.</summary>
public sealed class PngPixels
{
    private readonly Raylib_cs.Color[] pixels;

    private PngPixels(int width, int height, Raylib_cs.Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static PngPixels Load(string path)
    {
        Raylib_cs.Image image = Raylib.LoadImage(path);
        // A failed load shows as a width of zero. Nothing needs unloading then, so the check
        // stands before the try.
        if (image.Width == 0) throw new InvalidDataException($"{path} is not a readable image.");
        try
        {
            var copy = new Raylib_cs.Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
            {
                for (int x = 0; x < image.Width; x++) copy[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
            }
            return new PngPixels(image.Width, image.Height, copy);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public (int R, int G, int B) At(int x, int y)
    {
        // Rows lie one after another: in a picture 1280 wide, (5, 2) is at index 2565. x must stay
        // below Width, or the index falls in the next row.
        Raylib_cs.Color c = pixels[y * Width + x];
        return (c.R, c.G, c.B);
    }

    /// <summary>
    /// Alpha is left out, so colours that differ only in alpha count as one.
    /// </summary>
    public int DistinctColours() => pixels.Select(c => (c.R, c.G, c.B)).Distinct().Count();

    /// <summary>How many pixels in the rectangle pass <paramref name="test"/>.</summary>
    public int Count(int left, int top, int width, int height, Func<(int R, int G, int B), bool> test)
    {
        int n = 0;
        for (int y = top; y < top + height; y++)
        {
            for (int x = left; x < left + width; x++)
            {
                if (test(At(x, y))) n++;
            }
        }
        return n;
    }
}
