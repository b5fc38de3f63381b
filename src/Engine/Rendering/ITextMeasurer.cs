using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>Sizes of text in pixels for a font size in pixels, as the host will draw it.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of the widest line and height of all lines; lines are split at '\n'.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance from one line's top to the next one's.</summary>
    float LineHeight(float fontSize);
}
