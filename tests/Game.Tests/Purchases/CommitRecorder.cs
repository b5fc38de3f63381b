/*
 * Wraps an in-memory store and sorts written keys by whether a commit was running, so a test can
 * see what one operation saved together. Setting or deleting a key first goes through Note, which
 * picks the list, and then to the inner store; reads go straight to the inner store.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Purchases;

/// <summary>A store that remembers which keys each commit wrote and which were written outside any commit.</summary>
internal sealed class CommitRecorder : IPreferenceStore
{
    private readonly InMemoryPreferenceStore inner = new();
    /// <summary>
    /// Holds the keys of the running commit and is null outside one.
    /// </summary>
    private List<string>? open;

    public List<List<string>> Commits { get; } = [];

    public List<string> Loose { get; } = [];

    public PreferenceSaveProblem SaveProblem => inner.SaveProblem;

    public int PendingChanges => inner.PendingChanges;

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Note(key);
        inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Note(key);
        inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Note(key);
        inner.SetString(key, value);
    }

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key)
    {
        Note(key);
        inner.DeleteKey(key);
    }

    public void DeleteAll() => inner.DeleteAll();

    public void Commit(Action<IPreferenceStore> changes)
    {
        // A nested commit joins the outer one: its keys go into the same list and Commits gains a
        // single entry.
        if (open is not null)
        {
            changes(this);
            return;
        }
        open = [];
        try
        {
            // The callback receives this recorder, since writes made directly on the inner store
            // would bypass Note.
            changes(this);
        }
        finally
        {
            // Being in the finally block, this also records a commit whose callback throws, and
            // later writes are not mistaken for part of it.
            Commits.Add(open);
            open = null;
        }
    }

    public void RetryPending() => inner.RetryPending();

    /// <summary>Forgets what was written so far, so a test sees only what its operation writes.</summary>
    public void Clear()
    {
        Commits.Clear();
        Loose.Clear();
    }

    /// <summary>
    /// A key written twice is listed twice.
    /// </summary>
    private void Note(string key) => (open ?? Loose).Add(key);
}
