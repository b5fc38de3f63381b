/*
 * Pairs a type tag with three slots, of which a From method fills the matching one and leaves the
 * others at 0 or null; a default value reads as Int 0.
 */
namespace SushiBelt.Engine;

/// <summary>One stored value with its type, kept unboxed so reads allocate nothing.</summary>
internal readonly struct PreferenceValue
{
    private PreferenceValue(PreferenceType type, int intValue, float floatValue, string? text)
    {
        Type = type;
        Int = intValue;
        Float = floatValue;
        Text = text;
    }

    public PreferenceType Type { get; }

    public int Int { get; }

    public float Float { get; }

    public string? Text { get; }

    public static PreferenceValue FromInt(int value) => new(PreferenceType.Int, value, 0f, null);

    public static PreferenceValue FromFloat(float value) => new(PreferenceType.Float, 0, value, null);

    /// <summary>
    /// Null becomes empty text, so code that finds the Text tag can use Text without a null check.
    /// </summary>
    public static PreferenceValue FromText(string? value) => new(PreferenceType.Text, 0, 0f, value ?? string.Empty);
}
