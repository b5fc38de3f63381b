using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>The small repeating textures the belts and the water scroll.</summary>
internal static class ScrollTextures
{
    /// <summary>Belt rubber with one light cross stripe per repeat, running along v.</summary>
    public static Texture2D BeltStripes()
    {
        var texture = new Texture2D(4, 16, "Belt Stripes") { FilterMode = FilterMode.Point };
        for (int y = 0; y < texture.Height; y++)
        {
            Color c = y < 3 ? Palette.BeltStripe : Palette.Belt;
            for (int x = 0; x < texture.Width; x++) texture.SetPixel(x, y, c);
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Soft ripples of foam over blue, for the sea: the material stays white.</summary>
    public static Texture2D Ripples()
    {
        const int size = 32;
        var texture = new Texture2D(size, size, "Ripples");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float wave = 0.5f + 0.5f * MathF.Sin((x + 2 * y) * MathF.Tau / size) * MathF.Cos(x * MathF.Tau * 2 / size);
                texture.SetPixel(x, y, Color.Lerp(Palette.Ocean, Palette.Foam, 0.7f * wave * wave * wave * wave));
            }
        }
        texture.Apply();
        return texture;
    }
}
