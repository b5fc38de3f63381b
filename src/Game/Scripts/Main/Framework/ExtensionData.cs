using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>Reads and writes the persisted keys in the representation their registered default's type fixes.</summary>
public static class ExtensionData
{
    private static readonly string[] KeyNames = Enum.GetNames<Data>();

    private static IPreferenceStore Store => World.Current.Preferences;

    /// <summary>The text a key is stored under: the member's name.</summary>
    public static string Key(this Data key) => (uint)key < (uint)KeyNames.Length ? KeyNames[(int)key] : key.ToString();

    /// <summary>The stored value of <paramref name="key"/>, or its registered default when nothing is stored.</summary>
    public static T Get<T>(this Data key)
    {
        object registered = DataDefaults.All[key];
        IPreferenceStore store = Store;
        string name = key.Key();
        return registered switch
        {
            bool b => Cast<bool, T>(key, store.GetInt(name, b ? 1 : 0) == 1),
            int i => Cast<int, T>(key, store.GetInt(name, i)),
            float f => Cast<float, T>(key, store.GetFloat(name, f)),
            string s => Cast<string, T>(key, store.GetString(name, s)),
            Vector2 v => Cast<Vector2, T>(key, store.GetString(name, v.Str()).V2()),
            Vector2Int v => Cast<Vector2Int, T>(key, store.GetString(name, v.Str()).V2I()),
            Vector3 v => Cast<Vector3, T>(key, store.GetString(name, v.Str()).V3()),
            Vector3Int v => Cast<Vector3Int, T>(key, store.GetString(name, v.Str()).V3I()),
            Vector4 v => Cast<Vector4, T>(key, store.GetString(name, v.Str()).V4()),
            Color c => Cast<Color, T>(key, store.GetString(name, c.Str()).Col()),
            _ => throw new InvalidOperationException($"{key} is registered with an unsupported type {registered.GetType().Name}."),
        };
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>; keys without a registered default are ignored.</summary>
    public static void Set<T>(this Data key, T value)
    {
        if (!DataDefaults.All.TryGetValue(key, out object? registered) || value is null) return;
        object? typed = AsRegisteredType(registered, value);
        if (typed is null || typed.GetType() != registered.GetType())
        {
            // A value of the wrong type would change what the key holds for every later reader: keep the stored one.
            World.Current.Log.Warning($"{key} was not stored: it takes a {registered.GetType().Name}, not a {value.GetType().Name} {value}.");
            return;
        }
        IPreferenceStore store = Store;
        string name = key.Key();
        switch (typed)
        {
            case bool b: store.SetInt(name, b ? 1 : 0); break;
            case int i: store.SetInt(name, i); break;
            case float f: store.SetFloat(name, f); break;
            case string text: store.SetString(name, text); break;
            case Vector2 v: store.SetString(name, v.Str()); break;
            case Vector2Int v: store.SetString(name, v.Str()); break;
            case Vector3 v: store.SetString(name, v.Str()); break;
            case Vector3Int v: store.SetString(name, v.Str()); break;
            case Vector4 v: store.SetString(name, v.Str()); break;
            case Color c: store.SetString(name, c.Str()); break;
        }
    }

    /// <summary>
    /// Runs <paramref name="changes"/> (its <see cref="Set{T}"/> calls and plain-key writes) as one save: a
    /// purchase's money and what it bought reach the disk together or not at all.
    /// </summary>
    public static void Commit(Action changes) => Store.Commit(_ => changes());

    // Any number goes into a float key; into an integer key when it is a whole number in range. Nothing else converts.
    private static object? AsRegisteredType(object registered, object value)
    {
        if (registered is not (int or float) || value is not IConvertible number
            || number.GetTypeCode() is < TypeCode.SByte or > TypeCode.Decimal)
        {
            return value;
        }
        double d = number.ToDouble(CultureInfo.InvariantCulture);
        if (registered is float) return (float)d;
        return d is >= int.MinValue and <= int.MaxValue && Math.Floor(d) == d ? (int)d : null;
    }

    private static TTo Cast<TFrom, TTo>(Data key, TFrom value)
    {
        if (typeof(TTo) == typeof(TFrom)) return Unsafe.As<TFrom, TTo>(ref value);
        if (typeof(TTo) == typeof(object)) return (TTo)(object)value!;
        throw new InvalidCastException($"{key} holds a {typeof(TFrom).Name}, not a {typeof(TTo).Name}.");
    }
}
