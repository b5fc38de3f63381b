using System.Reflection;

namespace SushiBelt.Game;

/// <summary>The members of an enum in declaration order (not sorted by value), read once per type.</summary>
internal static class EnumMembers<T> where T : struct, Enum
{
    private static readonly FieldInfo[] Fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static);

    public static readonly T[] Values = Array.ConvertAll(Fields, f => (T)f.GetValue(null)!);

    public static readonly string[] Names = Array.ConvertAll(Fields, f => f.Name);
}
