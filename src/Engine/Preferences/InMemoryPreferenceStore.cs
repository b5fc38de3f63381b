namespace SushiBelt.Engine;

/// <summary>A preference store that lives only as long as the process: for tests and throw-away worlds.</summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out object? v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out object? v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out object? v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public void SetFloat(string key, float value) => values[key] = value;

    public void SetString(string key, string value) => values[key] = value ?? string.Empty;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();
}
