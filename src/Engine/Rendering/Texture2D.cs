namespace SushiBelt.Engine;

/// <summary>
/// A texture made from pixels in code. Row 0 is the bottom row. Changes reach the window host after
/// <see cref="Apply"/>, which bumps <see cref="Version"/>.
/// </summary>
public sealed class Texture2D
{
    private readonly Color[] pixels;

    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        pixels = new Color[width * height];
        Array.Fill(pixels, Color.White);
    }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;

    public int Version { get; private set; }

    /// <summary>A texture loaded from an image file by the window host, when it was made from one.</summary>
    public string? SourcePath { get; init; }

    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color) => pixels[Index(x, y)] = color;

    public Color[] GetPixels() => (Color[])pixels.Clone();

    public void SetPixels(Color[] colors)
    {
        if (colors.Length != pixels.Length) throw new ArgumentException($"Expected {pixels.Length} pixels, got {colors.Length}.", nameof(colors));
        Array.Copy(colors, pixels, pixels.Length);
    }

    /// <summary>The pixels as they are now, without a copy; for the window host's upload.</summary>
    public ReadOnlySpan<Color> Pixels => pixels;

    public void Apply() => Version++;

    private int Index(int x, int y)
    {
        x = WrapMode == TextureWrapMode.Repeat ? ((x % Width) + Width) % Width : Math.Clamp(x, 0, Width - 1);
        y = WrapMode == TextureWrapMode.Repeat ? ((y % Height) + Height) % Height : Math.Clamp(y, 0, Height - 1);
        return y * Width + x;
    }
}
