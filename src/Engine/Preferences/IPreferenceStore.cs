namespace SushiBelt.Engine;

/// <summary>
/// The key-value store that keeps the player's progress: one integer, float or text per key. Reading a key
/// that is absent, or that holds another type than asked for, gives the caller's default.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();
}
