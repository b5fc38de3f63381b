/*
 * Checks texture pixel storage, edge handling and versioning, and how sprites map pixel regions to
 * texture coordinates. Rows and regions are both measured from the bottom left.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Rendering;

public class TextureAndSpriteTests
{
    [Fact]
    public void Pixels_are_stored_row_by_row_from_the_bottom_and_start_white()
    {
        var texture = new Texture2D(3, 2);
        texture.SetPixel(2, 1, Color.Red);

        Color[] pixels = texture.GetPixels();

        Assert.Equal(6, pixels.Length);
        // The index is y × width + x, so (2, 1) in a texture 3 wide is 5, the last pixel.
        Assert.Equal(Color.Red, pixels[1 * 3 + 2]);
        Assert.Equal(Color.White, pixels[0]);
    }

    /// <summary>
    /// In a 3 × 2 texture, repeating takes x = 4 to 1 and y = -1 to 1, while clamping takes them to
    /// 2 and 0.
    /// </summary>
    [Theory]
    [InlineData(TextureWrapMode.Repeat, 4, -1, 1, 1)]
    [InlineData(TextureWrapMode.Clamp, 4, -1, 2, 0)]
    public void Reads_outside_the_texture_wrap_or_clamp(TextureWrapMode mode, int x, int y, int expectedX, int expectedY)
    {
        var texture = new Texture2D(3, 2) { WrapMode = mode };
        texture.SetPixel(expectedX, expectedY, Color.Blue);

        Assert.Equal(Color.Blue, texture.GetPixel(x, y));
    }

    [Fact]
    public void Changes_reach_the_host_after_apply()
    {
        var texture = new Texture2D(2, 2);
        int before = texture.Version;

        texture.SetPixels([Color.Red, Color.Green, Color.Blue, Color.Black]);
        // Writing pixels leaves the version alone; `Apply` raises it once, so several writes can
        // reach the host as one change.
        Assert.Equal(before, texture.Version);
        texture.Apply();

        Assert.Equal(before + 1, texture.Version);
        Assert.Equal(Color.Black, texture.Pixels[3]);
    }

    [Fact]
    public void Bad_sizes_and_pixel_counts_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(0, 4));
        Assert.Throws<ArgumentException>(() => new Texture2D(2, 2).SetPixels(new Color[3]));
    }

    [Fact]
    public void A_sprite_covers_a_region_given_from_the_textures_bottom_left()
    {
        var texture = new Texture2D(64, 32);

        Sprite whole = Sprite.Create(texture);
        var part = new Sprite(texture, new Rect(16, 8, 32, 16), new Vector2(0f, 1f));

        Assert.Equal(new Rect(0, 0, 64, 32), whole.Region);
        Assert.Equal(new Vector2(0.5f, 0.5f), whole.Pivot);
        Assert.Equal(new Rect(0, 0, 1, 1), whole.UvRect);
        // The region is divided by the texture size: 16/64 and 8/32 give the corner, 32/64 and
        // 16/32 the extent. The pivot does not affect it.
        Assert.Equal(new Rect(0.25f, 0.25f, 0.5f, 0.5f), part.UvRect);
    }
}
