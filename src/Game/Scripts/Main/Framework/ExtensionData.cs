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
        object registered = GameController.Datas[key];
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
        if (!GameController.Datas.TryGetValue(key, out object? registered) || value is null) return;
        IPreferenceStore store = Store;
        string name = key.Key();
        switch (registered)
        {
            case bool:
                if (value is bool b) store.SetInt(name, b ? 1 : 0);
                else Refuse(key, value);
                break;
            case int:
                if (value is int i) store.SetInt(name, i);
                else Refuse(key, value);
                break;
            case float:
                if (value is float f) store.SetFloat(name, f);
                else if (value is double or int or long) store.SetFloat(name, Convert.ToSingle(value, System.Globalization.CultureInfo.InvariantCulture));
                else Refuse(key, value);
                break;
            case string:
                store.SetString(name, value as string ?? value.ToString() ?? string.Empty);
                break;
            case Vector2:
                if (value is Vector2 v2) store.SetString(name, v2.Str());
                else Refuse(key, value);
                break;
            case Vector2Int:
                if (value is Vector2Int v2i) store.SetString(name, v2i.Str());
                else Refuse(key, value);
                break;
            case Vector3:
                if (value is Vector3 v3) store.SetString(name, v3.Str());
                else Refuse(key, value);
                break;
            case Vector3Int:
                if (value is Vector3Int v3i) store.SetString(name, v3i.Str());
                else Refuse(key, value);
                break;
            case Vector4:
                if (value is Vector4 v4) store.SetString(name, v4.Str());
                else Refuse(key, value);
                break;
            case Color:
                if (value is Color c) store.SetString(name, c.Str());
                else Refuse(key, value);
                break;
        }
    }

    private static TTo Cast<TFrom, TTo>(Data key, TFrom value)
    {
        if (typeof(TTo) == typeof(TFrom)) return Unsafe.As<TFrom, TTo>(ref value);
        if (typeof(TTo) == typeof(object)) return (TTo)(object)value!;
        throw new InvalidCastException($"{key} holds a {typeof(TFrom).Name}, not a {typeof(TTo).Name}.");
    }

    // A value of the wrong type would change what the key holds for every later reader: keep the stored one.
    private static void Refuse(Data key, object value) =>
        World.Current.Log.Warning($"{key} was not stored: it takes a {GameController.Datas[key].GetType().Name}, not a {value.GetType().Name}.");
}
