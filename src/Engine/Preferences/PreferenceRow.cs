namespace SushiBelt.Engine;

/// <summary>How a value is written to and read back from the store's table: a type name beside a column value.</summary>
internal static class PreferenceRow
{
    public const string IntType = "int";
    public const string FloatType = "float";
    public const string TextType = "text";

    public static string TypeName(PreferenceType type) => type switch
    {
        PreferenceType.Int => IntType,
        PreferenceType.Float => FloatType,
        _ => TextType,
    };

    /// <summary>
    /// A float goes in as its exact double so it reads back bit for bit; NaN becomes NULL because SQLite
    /// refuses to store it.
    /// </summary>
    public static object ColumnValue(PreferenceValue value) => value.Type switch
    {
        PreferenceType.Int => (long)value.Int,
        PreferenceType.Float => float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float,
        _ => value.Text!,
    };

    /// <summary>False when the column does not hold a value of the named type (a hand-edited or foreign row).</summary>
    public static bool TryRead(string? typeName, object column, out PreferenceValue value)
    {
        switch (typeName, column)
        {
            case (IntType, long l) when l is >= int.MinValue and <= int.MaxValue:
                value = PreferenceValue.FromInt((int)l);
                return true;
            case (FloatType, double d):
                value = PreferenceValue.FromFloat((float)d);
                return true;
            case (FloatType, long l):
                value = PreferenceValue.FromFloat(l);
                return true;
            case (FloatType, DBNull):
                value = PreferenceValue.FromFloat(float.NaN);
                return true;
            case (TextType, string s):
                value = PreferenceValue.FromText(s);
                return true;
            default:
                value = default;
                return false;
        }
    }
}
