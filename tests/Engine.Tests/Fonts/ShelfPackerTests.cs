/*
 * Checks the packer that places rectangles on a page in rows, called shelves. TryPlace goes left
 * to right, opens a new shelf under the tallest rectangle of the current one when the width runs
 * out, and returns false when nothing fits.
 */
using SushiBelt.WindowHost;

namespace SushiBelt.Engine.Tests.Fonts;

public class ShelfPackerTests
{
    [Fact]
    public void Rectangles_fill_a_row_then_start_the_next_below_the_tallest_and_never_overlap()
    {
        var packer = new ShelfPacker(100, 100);
        var placed = new List<(int X, int Y, int W, int H)>();
        (int W, int H)[] sizes = [(40, 10), (40, 30), (40, 20), (60, 20), (50, 50)];
        foreach ((int w, int h) in sizes)
        {
            Assert.True(packer.TryPlace(w, h, out int x, out int y));
            placed.Add((x, y, w, h));
        }

        // The third rectangle would end at 80 + 40 = 120, past the width of 100, so it starts a
        // shelf at y 30, the tallest height so far. The fourth ends at exactly 100 and stays on
        // that shelf, and the fifth opens one at 30 + 20 = 50.
        Assert.Equal((0, 0), (placed[1].X - 40, placed[1].Y));
        Assert.Equal((0, 30), (placed[2].X, placed[2].Y));
        Assert.Equal((40, 30), (placed[3].X, placed[3].Y));
        Assert.Equal((0, 50), (placed[4].X, placed[4].Y));
        for (int a = 0; a < placed.Count; a++)
        {
            for (int b = a + 1; b < placed.Count; b++)
            {
                // Two rectangles are apart if one ends at or before the start of the other on
                // either axis; shared edges are allowed.
                bool apart = placed[a].X + placed[a].W <= placed[b].X || placed[b].X + placed[b].W <= placed[a].X
                    || placed[a].Y + placed[a].H <= placed[b].Y || placed[b].Y + placed[b].H <= placed[a].Y;
                Assert.True(apart, $"{placed[a]} overlaps {placed[b]}");
            }
        }
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    [InlineData(101, 10)]
    [InlineData(10, 101)]
    public void A_rectangle_that_cannot_fit_an_empty_page_is_refused(int width, int height)
    {
        Assert.False(new ShelfPacker(100, 100).TryPlace(width, height, out _, out _));
    }

    [Fact]
    public void A_full_page_refuses_what_no_longer_fits_below()
    {
        var packer = new ShelfPacker(100, 100);
        Assert.True(packer.TryPlace(100, 60, out _, out _));
        // The heights 60 and 40 use up the page exactly, so even a single pixel is refused
        // afterwards.
        Assert.True(packer.TryPlace(100, 40, out _, out int y));
        Assert.Equal(60, y);
        Assert.False(packer.TryPlace(1, 1, out _, out _));
    }
}
