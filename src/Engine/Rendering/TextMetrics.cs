using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>Measures text for layout. The window host installs the real font's measurer; headless runs estimate.</summary>
public static class TextMetrics
{
    private static ITextMeasurer measurer = EstimatedTextMeasurer.Instance;

    public static ITextMeasurer Measurer
    {
        get => measurer;
        set => measurer = value ?? EstimatedTextMeasurer.Instance;
    }

    public static Vector2 Measure(ReadOnlySpan<char> text, float fontSize) => measurer.Measure(text, fontSize);

    public static float LineHeight(float fontSize) => measurer.LineHeight(fontSize);
}
