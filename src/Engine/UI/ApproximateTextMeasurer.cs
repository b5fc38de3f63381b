namespace SushiBelt.Engine;

/// <summary>
/// Deterministic metrics without a font file: every character gets a width from a few classes (narrow, normal,
/// wide, full width), so headless layout is stable on every machine.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float LineHeightFactor = 1.2f;

    public static ApproximateTextMeasurer Instance { get; } = new();

    public float MeasureWidth(Font font, float fontSize, ReadOnlySpan<char> text)
    {
        float em = 0f;
        for (int i = 0; i < text.Length; i++) em += CharWidth(text[i]);
        return em * fontSize;
    }

    public float LineHeight(Font font, float fontSize) => fontSize * LineHeightFactor;

    /// <summary>Width of one UTF-16 unit in ems; a surrogate pair counts once, on its high half.</summary>
    public static float CharWidth(char c)
    {
        if (c < ' ' || c == '\u007f' || char.IsLowSurrogate(c)) return 0f;
        if (c is >= '\u0300' and <= '\u036f' or >= '\u200b' and <= '\u200f' or '\ufeff') return 0f;
        if (char.IsHighSurrogate(c) || IsFullWidth(c)) return 1f;
        if (c is ' ' or 'i' or 'j' or 'l' or 't' or 'f' or 'r' or 'I' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' or '`') return 0.3f;
        if (c is 'm' or 'w' or 'M' or 'W' or '@' or '%') return 0.85f;
        if (char.IsUpper(c) || char.IsDigit(c)) return 0.62f;
        return 0.55f;
    }

    private static bool IsFullWidth(char c) =>
        c is >= '\u1100' and <= '\u115f' or >= '\u2e80' and <= '\ua4cf' or >= '\uac00' and <= '\ud7a3'
            or >= '\uf900' and <= '\ufaff' or >= '\uff00' and <= '\uff60';
}
