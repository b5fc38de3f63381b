/*
 * Passes reads and writes straight to one PreferenceValues in memory, tagging each value with its
 * type on the way in, while Commit adds rollback through that object's undo log.
 */
namespace SushiBelt.Engine;

/// <summary>A preference store that lives only as long as the process: for tests and throw-away worlds.</summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceValues values = new();
    /// <summary>
    /// Number of Commit calls now running; the undo log stays open while it is above zero.
    /// </summary>
    private int commitDepth;

    public PreferenceSaveProblem SaveProblem => PreferenceSaveProblem.None;

    public int PendingChanges => 0;

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => values.Set(key, PreferenceValue.FromInt(value));

    public void SetFloat(string key, float value) => values.Set(key, PreferenceValue.FromFloat(value));

    public void SetString(string key, string value) => values.Set(key, PreferenceValue.FromText(value));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public void Commit(Action<IPreferenceStore> changes)
    {
        // A nested Commit joins the outer log: the outer call takes the depth from 0 to 1 and
        // opens it, an inner one goes from 1 to 2 and does not.
        if (commitDepth++ == 0) values.BeginUndoLog();
        try
        {
            changes(this);
        }
        catch
        {
            // Must run before the finally block, which lowers the depth and closes the log.
            if (commitDepth == 1) values.Undo();
            throw;
        }
        finally
        {
            if (--commitDepth == 0) values.EndUndoLog();
        }
    }

    public void RetryPending()
    {
    }
}
