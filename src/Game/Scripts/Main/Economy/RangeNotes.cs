using System.Globalization;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>Brings stored values into range and gathers every change into one log line.</summary>
public sealed class RangeNotes
{
    private readonly List<string> notes = [];

    public int Int(string key, int stored, Func<int, int> range)
    {
        int used = range(stored);
        if (used != stored) Note(key, stored.ToString(CultureInfo.InvariantCulture), used.ToString(CultureInfo.InvariantCulture));
        return used;
    }

    public float Float(string key, float stored, Func<float, float> range)
    {
        float used = range(stored);
        if (!used.Equals(stored)) Note(key, stored.ToString(CultureInfo.InvariantCulture), used.ToString(CultureInfo.InvariantCulture));
        return used;
    }

    /// <summary>Writes the one line, when anything was out of range.</summary>
    public void Log(LogHub log)
    {
        if (notes.Count == 0) return;
        log.Warning("Stored values out of range, left in the store; the game uses the nearest valid value: " + string.Join(", ", notes));
    }

    private void Note(string key, string stored, string used) => notes.Add($"{key} {stored} -> {used}");
}
