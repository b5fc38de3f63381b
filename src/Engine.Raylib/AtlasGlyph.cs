using Raylib_cs;

namespace SushiBelt.WindowHost;

/// <summary>
/// A glyph ready to draw: where its image sits on an atlas page (padding included), where that image goes
/// relative to the pen at the line's top, and the pen's advance, all in atlas pixels. A glyph no font has is a
/// box: it has no image and draws as an outlined rectangle.
/// </summary>
internal readonly record struct AtlasGlyph(Texture2D Page, Rectangle Source, float OffsetX, float OffsetY, float Advance, bool IsBox = false)
{
    /// <summary>Spaces and other blanks have an advance and nothing to draw.</summary>
    public bool HasImage => Source.Width > 0f && Source.Height > 0f;
}
