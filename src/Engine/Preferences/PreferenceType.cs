namespace SushiBelt.Engine;

/// <summary>The three kinds of value a preference key can hold.</summary>
internal enum PreferenceType
{
    Int,
    Float,
    Text,
}
