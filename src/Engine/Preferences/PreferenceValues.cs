namespace SushiBelt.Engine;

/// <summary>
/// The typed key-value map both stores read from: a key read as another type than it holds gives the default.
/// While an undo log is open, the first change of each key remembers what it held, so a failed commit can be undone.
/// </summary>
internal sealed class PreferenceValues
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private Dictionary<string, PreferenceValue?>? undo;

    public int Count => values.Count;

    public IEnumerable<string> Keys => values.Keys;

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out PreferenceValue v) && v.Type == PreferenceType.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        values.TryGetValue(key, out PreferenceValue v) && v.Type == PreferenceType.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(key, out PreferenceValue v) && v.Type == PreferenceType.Text ? v.Text! : defaultValue;

    public bool TryGetValue(string key, out PreferenceValue value) => values.TryGetValue(key, out value);

    public bool ContainsKey(string key) => values.ContainsKey(key);

    public void Set(string key, PreferenceValue value)
    {
        Remember(key);
        values[key] = value;
    }

    public void Remove(string key)
    {
        Remember(key);
        values.Remove(key);
    }

    public void Clear()
    {
        if (undo is not null)
        {
            foreach (string key in values.Keys) Remember(key);
        }
        values.Clear();
    }

    public void BeginUndoLog() => undo = new Dictionary<string, PreferenceValue?>(StringComparer.Ordinal);

    public void EndUndoLog() => undo = null;

    /// <summary>Puts back what every key held when the log began; returns the keys it touched.</summary>
    public IReadOnlyCollection<string> Undo()
    {
        Dictionary<string, PreferenceValue?> log = undo ?? [];
        undo = null;
        foreach ((string key, PreferenceValue? before) in log)
        {
            if (before is { } value) values[key] = value;
            else values.Remove(key);
        }
        return log.Keys;
    }

    private void Remember(string key)
    {
        if (undo is null || undo.ContainsKey(key)) return;
        undo[key] = values.TryGetValue(key, out PreferenceValue value) ? value : null;
    }
}
