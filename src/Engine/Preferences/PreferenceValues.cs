namespace SushiBelt.Engine;

/// <summary>
/// The typed key-value map both stores read from: a key read as another type than it holds gives the default.
/// </summary>
internal sealed class PreferenceValues
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out PreferenceValue v) && v.Type == PreferenceType.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        values.TryGetValue(key, out PreferenceValue v) && v.Type == PreferenceType.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(key, out PreferenceValue v) && v.Type == PreferenceType.Text ? v.Text! : defaultValue;

    public bool TryGetValue(string key, out PreferenceValue value) => values.TryGetValue(key, out value);

    public bool ContainsKey(string key) => values.ContainsKey(key);

    public void Set(string key, PreferenceValue value) => values[key] = value;

    public void Remove(string key) => values.Remove(key);

    public void Clear() => values.Clear();
}
