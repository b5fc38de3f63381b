using System.Globalization;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A stored value given as "KEY=VALUE" before the game starts (a tester opening level 3 with four stations). A
/// persisted key takes its registered type; any other key an int, else a float, else text, from the value's form.
/// </summary>
public sealed class StoredSetting
{
    private StoredSetting(string key, object value)
    {
        Key = key;
        Value = value;
    }

    public string Key { get; }

    /// <summary>A bool, int, float or string.</summary>
    public object Value { get; }

    /// <summary>The setting <paramref name="text"/> stands for, or null and why it does not.</summary>
    public static StoredSetting? Parse(string text, out string? error)
    {
        error = null;
        int equals = text.IndexOf('=', StringComparison.Ordinal);
        string key = equals < 0 ? string.Empty : text[..equals].Trim();
        if (key.Length == 0)
        {
            error = $"--set takes KEY=VALUE, not \"{text}\".";
            return null;
        }
        string value = text[(equals + 1)..];
        object? parsed = Enum.TryParse(key, ignoreCase: false, out Data data) && data.Key() == key && GameController.Datas.TryGetValue(data, out object? registered)
            ? Typed(value, registered)
            : Untyped(value);
        if (parsed is null)
        {
            error = $"--set {key}: \"{value}\" is not a {TypeName(GameController.Datas[data])}.";
            return null;
        }
        return new StoredSetting(key, parsed);
    }

    public void Write(IPreferenceStore store)
    {
        switch (Value)
        {
            case bool b: store.SetInt(Key, b ? 1 : 0); break;
            case int i: store.SetInt(Key, i); break;
            case float f: store.SetFloat(Key, f); break;
            default: store.SetString(Key, (string)Value); break;
        }
    }

    public override string ToString() => $"{Key}={Convert.ToString(Value, CultureInfo.InvariantCulture)}";

    private static object? Typed(string value, object registered) => registered switch
    {
        bool => value switch { "true" or "1" => true, "false" or "0" => false, _ => null },
        int => ParseInt(value),
        float => ParseFloat(value),
        string => value,
        _ => null,
    };

    private static object Untyped(string value) => (object?)ParseInt(value) ?? (object?)ParseFloat(value) ?? value;

    private static int? ParseInt(string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : null;

    private static float? ParseFloat(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f) ? f : null;

    private static string TypeName(object registered) => registered switch
    {
        bool => "true or false",
        int => "whole number",
        float => "number",
        _ => registered.GetType().Name,
    };
}
