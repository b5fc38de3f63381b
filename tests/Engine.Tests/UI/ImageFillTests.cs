/*
 * Checks how a filled image is cut to its fill amount, on screen and in its sprite. The
 * constructor builds one 400 by 100 bar in the middle of the canvas; the tests set fill
 * properties, call Draw and read the commands. Straight fills and a full radial fill come out as
 * one quad, partial radial fills as one polygon. xUnit makes a new instance for each case, so
 * changes to the bar don't carry over.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.UI;

public sealed class ImageFillTests
{
    private readonly UiScene ui = new();
    private readonly Image image;

    public ImageFillTests()
    {
        image = ui.Image("Bar", Vector2.Zero, new Vector2(400, 100));
        // The sprite covers only x 10..50 and y 20..100 of the texture, so a fill that ignored its
        // offset would give other source numbers.
        image.sprite = new Sprite(new Texture2D(100, 100), new Rect(10, 20, 40, 80), new Vector2(0.5f));
        image.type = ImageType.Filled;
    }

    /// <summary>The bar spans x 760..1160 and y 490..590 (y up), so 490..590 in the host's y-down pixels too.</summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 760f, 490f, 100f, 100f, 10f, 20f, 10f, 80f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 1060f, 490f, 100f, 100f, 40f, 20f, 10f, 80f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 760f, 540f, 400f, 50f, 10f, 20f, 40f, 40f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 760f, 490f, 400f, 50f, 10f, 60f, 40f, 40f)]
    [InlineData(FillMethod.Radial360, 0, 1f, 760f, 490f, 400f, 100f, 10f, 20f, 40f, 80f)]
    public void Straight_fills_cut_the_rectangle_and_the_sprite_alike(FillMethod method, int origin, float amount, float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        // Origin 1 at 0.25 keeps the right quarter: 1160 - 100 = 1060 on screen, 50 - 10 = 40 in
        // the sprite. Vertical origin 0 keeps the lower half, which starts at 540 in y-down
        // pixels.
        UIDrawCommand quad = Assert.Single(ui.Draw().Commands.ToArray());
        Assert.Equal(UIDrawKind.Quad, quad.Kind);
        Assert.Equal(new Rect(x, y, w, h), quad.Rect);
        Assert.Equal(new Rect(sx, sy, sw, sh), quad.Source);
        Assert.Same(image.sprite!.Texture, quad.Texture);
    }

    /// <summary>
    /// Points are fractions of the bar, y up, centre first. Origins 0 to 3 start at the bottom,
    /// right, top and left. Shares are measured on the unit square, so 0.125 from the right ends
    /// exactly in the corner.
    /// </summary>
    public static TheoryData<float, int, bool, Vector2[]> RadialCases => new()
    {
        { 0.25f, 2, true, [new(0.5f, 0.5f), new(0.5f, 1f), new(1f, 1f), new(1f, 0.5f)] },
        { 0.5f, 0, true, [new(0.5f, 0.5f), new(0.5f, 0f), new(0f, 0f), new(0f, 1f), new(0.5f, 1f)] },
        { 0.125f, 1, false, [new(0.5f, 0.5f), new(1f, 0.5f), new(1f, 1f)] },
        { 0.75f, 3, false, [new(0.5f, 0.5f), new(0f, 0.5f), new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0.5f, 1f)] },
    };

    [Theory]
    [MemberData(nameof(RadialCases))]
    public void Radial_fills_fan_out_from_the_centre_past_the_corners(float amount, int origin, bool clockwise, Vector2[] expected)
    {
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
        image.fillAmount = amount;
        UIDrawList list = ui.Draw();
        UIDrawCommand fan = Assert.Single(list.Commands.ToArray());
        Assert.Equal(UIDrawKind.Polygon, fan.Kind);
        UIVertex[] vertices = list.Vertices.Slice(fan.VertexStart, fan.VertexCount).ToArray();
        Vector2[] unit = [.. vertices.Select(v => new Vector2((v.Position.X - 760f) / 400f, (590f - v.Position.Y) / 100f))];
        Assert.Equal(expected.Length, unit.Length);
        for (int i = 0; i < unit.Length; i++) Assert.True(Vector2.Distance(expected[i], unit[i]) < 1e-4f, $"vertex {i}: expected {expected[i]}, got {unit[i]}");
        // The texture position must follow the same fraction: a last point of (1, 0.5) gives (0.5,
        // 0.6).
        Vector2 uvOfLast = vertices[^1].UV;
        Vector2 last = expected[^1];
        Assert.True(Vector2.Distance(new Vector2((10 + last.X * 40) / 100f, (20 + last.Y * 80) / 100f), uvOfLast) < 1e-4f);
    }

    /// <summary>
    /// A fill of -3 reads back as 0, so the setter clamps it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void Nothing_is_drawn_at_an_empty_fill(float amount)
    {
        image.fillAmount = amount;
        Assert.Equal(0, ui.Draw().Count);
        Assert.Equal(0f, image.fillAmount);
    }

    [Fact]
    public void A_simple_image_ignores_the_fill_amount_and_a_nan_one_is_refused()
    {
        image.type = ImageType.Simple;
        image.fillAmount = 0.5f;
        image.fillAmount = float.NaN;
        Assert.Equal(0.5f, image.fillAmount);
        Assert.Equal(new Rect(760, 490, 400, 100), ui.Draw()[0].Rect);
        Assert.True(ui.World.Log.Contains("Ignored a NaN fill amount for Bar."));
    }
}
