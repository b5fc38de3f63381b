namespace SushiBelt.Engine;

/// <summary>
/// The key-value store that keeps the player's progress: one integer, float or text per key. Reading a key
/// that is absent, or that holds another type than asked for, gives the caller's default.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>Why changes are waiting to be saved; <see cref="PreferenceSaveProblem.None"/> while everything is saved.</summary>
    PreferenceSaveProblem SaveProblem { get; }

    /// <summary>Keys whose change is kept in memory until the disk takes it.</summary>
    int PendingChanges { get; }

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>
    /// Runs <paramref name="changes"/> and saves everything it set or deleted together, or nothing of it: a kill
    /// never leaves half of it on disk. When <paramref name="changes"/> throws, its changes are undone.
    /// </summary>
    void Commit(Action<IPreferenceStore> changes);

    /// <summary>Tries once more to save what is pending, without waiting on a lock.</summary>
    void RetryPending();
}
