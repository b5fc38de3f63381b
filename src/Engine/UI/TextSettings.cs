using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>How to lay out one text: its font, pixel size, wrap width (infinite for none), markup, alignment in a box.</summary>
internal readonly record struct TextSettings(
    Font Font,
    float FontSize,
    float MaxWidth,
    bool RichText,
    TextAnchor Alignment,
    Vector2 Box,
    ITextMeasurer Measurer);
