namespace SushiBelt.Engine;

/// <summary>A graphic to draw this frame, where it lies, in draw order.</summary>
internal readonly record struct GraphicEntry(Graphic Graphic, LayoutFrame Frame, Rect PixelRect);
