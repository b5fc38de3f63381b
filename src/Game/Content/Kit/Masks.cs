using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>Sprites cut out of one colour: discs, arrows and other shapes given as a test on 0..1 coordinates.</summary>
public static class Masks
{
    /// <summary>A texture of one colour where <paramref name="inside"/> holds, clear elsewhere, sampled at pixel centres in 0..1.</summary>
    public static Texture2D Texture(string name, int width, int height, Color color, Func<float, float, bool> inside, FilterMode filter = FilterMode.Bilinear)
    {
        var texture = new Texture2D(width, height, name) { FilterMode = filter, WrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                bool on = inside((x + 0.5f) / width, (y + 0.5f) / height);
                texture.SetPixel(x, y, on ? color : color.WithAlpha(0f));
            }
        }
        texture.Apply();
        return texture;
    }

    public static Sprite Disc(Color color) =>
        Sprite.Create(Texture("Disc", 64, 64, color, static (u, v) => (u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f) <= 0.25f));

    /// <summary>A small triangle pointing down, kept sharp when scaled up.</summary>
    public static Sprite DownArrow(Color color) =>
        Sprite.Create(Texture("Arrow", 14, 8, color, static (u, v) => MathF.Abs(u - 0.5f) <= v * 0.5f, FilterMode.Point));
}
