/*
 * Estimates text size from character and line counts alone, so the result depends only on the text
 * and font size.
 */
using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>Text sizes without a font: every character is as wide as an average one. Used headless.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.6f;
    public const float LineSpacing = 1.2f;

    public static EstimatedTextMeasurer Instance { get; } = new();

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty) return Vector2.Zero;
        int lines = 1, widest = 0, current = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                lines++;
                current = 0;
                continue;
            }
            // A surrogate pair counts as one character, through its high half.
            if (char.IsLowSurrogate(text[i])) continue;
            current++;
            if (current > widest) widest = current;
        }
        // For "ab\nc" at size 10, widest is 2 and lines is 2, giving 12 by 24.
        return new Vector2(widest * CharacterWidth * fontSize, lines * LineHeight(fontSize));
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
