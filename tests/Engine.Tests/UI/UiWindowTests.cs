/*
 * Looks at the result of one real window run and checks pixels and text widths in it. The fixture
 * is shared by the whole class and takes its picture when a test first asks for it, so the tests
 * only read and may run in any order. Pixel positions count from the top left of a 1280×720
 * picture, and canvas sizes shrink by 2/3 on the way there.
 */
using SushiBelt.Engine.Tests.Window;

namespace SushiBelt.Engine.Tests.UI;

[Collection(InProcessWindowCollection.Name)]
public sealed class UiWindowTests : IClassFixture<UiWindowShot>
{
    private readonly UiWindowShot shot;

    public UiWindowTests(UiWindowShot shot) => this.shot = shot;

    private static bool IsRed((int R, int G, int B) c) => c.R > 200 && c.G < 60 && c.B < 60;

    /// <summary>
    /// The panel's offset of 30 and size of 600×300 become 20 and 400×200 pixels, so it spans (20,
    /// 20) to (420, 220). The red samples lie 10 pixels inside two opposite corners and the last
    /// one 10 pixels outside.
    /// </summary>
    [DisplayFact]
    public void The_canvas_panel_sits_where_its_anchors_put_it_with_readable_white_text()
    {
        Assert.True(shot.Run.Succeeded, shot.Run.Problem);
        PngPixels picture = shot.Picture;
        Assert.True(IsRed(picture.At(30, 30)), $"panel corner is {picture.At(30, 30)}");
        Assert.True(IsRed(picture.At(410, 210)), $"panel far corner is {picture.At(410, 210)}");
        Assert.False(IsRed(picture.At(430, 230)), "the panel reaches past its rectangle");
        int white = picture.Count(20, 20, 400, 200, c => c.R > 230 && c.G > 230 && c.B > 230);
        Assert.True(white > 800, $"{white} white title pixels");
    }

    /// <summary>
    /// The dial covers x 1060 to 1260 and y 20 to 220, with its centre at (1160, 120). The samples
    /// are taken in its upper right, lower left and upper left quarters.
    /// </summary>
    [DisplayFact]
    public void A_quarter_radial_fill_covers_only_the_top_right_quarter()
    {
        (int r, int g, int b) = shot.Picture.At(1230, 50);
        Assert.True(g > 200 && r < 60 && b < 60, $"filled quarter is {(r, g, b)}");
        Assert.NotEqual((r, g, b), shot.Picture.At(1090, 190));
        Assert.NotEqual((r, g, b), shot.Picture.At(1090, 50));
    }

    /// <summary>
    /// The sprite covers y 500 to 700, so its two rows meet at 600. Texture row 0 is red and must
    /// come out at the bottom.
    /// </summary>
    [DisplayFact]
    public void Sprites_are_drawn_upright()
    {
        (int r, int g, int b) top = shot.Picture.At(120, 560);
        Assert.True(top.b > 200 && top.r < 60, $"upper half is {top}");
        Assert.True(IsRed(shot.Picture.At(120, 680)), $"lower half is {shot.Picture.At(120, 680)}");
    }

    /// <summary>
    /// Turned about (700, 420), the 200×40 bar covers x 680 to 720 and y 320 to 520. The first
    /// sample is inside only the turned bar, the second only the unturned one.
    /// </summary>
    [DisplayFact]
    public void A_gui_texture_turned_about_its_centre_stands_upright()
    {
        static bool IsYellow((int R, int G, int B) c) => c.R > 200 && c.G > 200 && c.B < 60;
        Assert.True(IsYellow(shot.Picture.At(700, 500)), $"turned bar is {shot.Picture.At(700, 500)}");
        Assert.False(IsYellow(shot.Picture.At(790, 420)), "the bar was not turned");
    }

    /// <summary>
    /// Widths are for font size 100, where a missing character takes about 60. Two such boxes would
    /// give 120, below the 140 asked of the two-character Japanese samples.
    /// </summary>
    [DisplayTheory]
    [InlineData("Sushi", 200f, 260f)]
    [InlineData("Ωμέγα", 270f, 330f)]
    [InlineData("Жук", 170f, 220f)]
    [InlineData("寿司", 140f, 160f)]
    [InlineData("すし", 140f, 160f)]
    [InlineData("\U0001F363", 59f, 61f)]
    [InlineData("\u0001", 59f, 61f)]
    public void Every_script_is_measured_with_its_own_glyphs_and_a_missing_one_as_a_box(string sample, float least, float most)
    {
        float width = shot.SampleWidths[sample];

        Assert.InRange(width, least, most);
    }
}
