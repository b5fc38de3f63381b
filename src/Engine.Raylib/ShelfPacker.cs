namespace SushiBelt.WindowHost;

/// <summary>
/// Places rectangles on a page row by row, each row as tall as its tallest rectangle. Glyphs of one font size
/// are near the same height, so little space is lost, and nothing placed ever moves.
/// </summary>
public sealed class ShelfPacker
{
    private int x;
    private int y;
    private int rowHeight;

    public ShelfPacker(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>False when the page has no room left for a rectangle of this size.</summary>
    public bool TryPlace(int width, int height, out int placedX, out int placedY)
    {
        placedX = placedY = 0;
        if (width <= 0 || height <= 0 || width > Width || height > Height) return false;
        if (x + width > Width)
        {
            y += rowHeight;
            x = 0;
            rowHeight = 0;
        }
        if (y + height > Height) return false;
        placedX = x;
        placedY = y;
        x += width;
        rowHeight = Math.Max(rowHeight, height);
        return true;
    }
}
