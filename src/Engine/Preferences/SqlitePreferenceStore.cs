using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace SushiBelt.Engine;

/// <summary>
/// The player's progress in one SQLite file. Every value is loaded at open and read from memory; every change
/// is written to disk at once in its own transaction (WAL), so a crash or kill loses nothing already set. A
/// change the disk refuses, or that meets another process's lock, stays pending in memory and is written with
/// the next change or the next <see cref="RetryPending"/>; <see cref="SaveProblem"/> says why meanwhile.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private const int MaxKeysNamed = 8;

    private readonly PreferenceValues values;
    private readonly SqliteConnection? connection;
    private readonly StoreWriter? writer;

    // Keys whose row on disk may differ from memory; normally only the key being written.
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private bool clearPending;
    private int commitDepth;
    private bool disposed;

    private SqlitePreferenceStore(string filePath, SqliteConnection? connection, PreferenceValues values)
    {
        FilePath = filePath;
        this.connection = connection;
        this.values = values;
        if (connection is null) SaveProblem = PreferenceSaveProblem.ReadOnly;
        else writer = new StoreWriter(connection);
    }

    public string FilePath { get; }

    public PreferenceSaveProblem SaveProblem { get; private set; }

    public int PendingChanges => unsaved.Count + (clearPending ? 1 : 0);

    /// <summary>For tests that make the disk refuse writes.</summary>
    internal SqliteConnection? Connection => connection;

    /// <summary>
    /// Opens or creates the store at <paramref name="filePath"/> (its folder must exist); a file that can only
    /// be read opens read-only. Throws <see cref="StoreOpenException"/> when the file is damaged or not the
    /// game's, <see cref="SqliteException"/> or <see cref="IOException"/> when the folder refuses it;
    /// <see cref="PreferenceStoreOpener"/> handles those.
    /// </summary>
    public static SqlitePreferenceStore Open(string filePath)
    {
        (StoreFileKind kind, PreferenceValues loaded) = PreferenceDatabase.Read(filePath);
        SqliteConnection? connection = PreferenceDatabase.OpenForWriting(filePath, kind);
        return new SqlitePreferenceStore(filePath, connection, loaded);
    }

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Change(key, PreferenceValue.FromInt(value));

    public void SetFloat(string key, float value) => Change(key, PreferenceValue.FromFloat(value));

    public void SetString(string key, string value) => Change(key, PreferenceValue.FromText(value));

    public void DeleteKey(string key)
    {
        values.Remove(key);
        unsaved.Add(key);
        SaveUnlessCommitting();
    }

    public void DeleteAll()
    {
        values.Clear();
        unsaved.Clear();
        clearPending = true;
        SaveUnlessCommitting();
    }

    public void Commit(Action<IPreferenceStore> changes)
    {
        if (commitDepth > 0)
        {
            changes(this);
            return;
        }
        bool clearBefore = clearPending;
        string[] unsavedBefore = unsaved.Count == 0 ? [] : [.. unsaved];
        commitDepth = 1;
        values.BeginUndoLog();
        try
        {
            changes(this);
        }
        catch
        {
            // The disk still holds what it held before; only keys pending from earlier stay to be written.
            foreach (string key in values.Undo()) unsaved.Remove(key);
            unsaved.UnionWith(unsavedBefore);
            clearPending = clearBefore;
            throw;
        }
        finally
        {
            values.EndUndoLog();
            commitDepth = 0;
        }
        Save();
    }

    public void RetryPending()
    {
        if (PendingChanges > 0) Save();
    }

    /// <summary>Tries the pending changes once more, closes the file and says on the console what could not be saved.</summary>
    public void Dispose()
    {
        if (disposed) return;
        RetryPending();
        if (PendingChanges > 0)
        {
            string line = $"Not saved to {FilePath} ({Describe(SaveProblem)}): {PendingSummary()}.";
            StoreLog.Write(line, LogType.Error);
            if (World.CurrentOrNull is not null) Console.Error.WriteLine(line);
        }
        disposed = true;
        writer?.Dispose();
        connection?.Dispose();
    }

    private void Change(string key, PreferenceValue value)
    {
        values.Set(key, value);
        unsaved.Add(key);
        SaveUnlessCommitting();
    }

    private void SaveUnlessCommitting()
    {
        if (commitDepth == 0) Save();
    }

    private void Save()
    {
        if (disposed)
        {
            Fail(PreferenceSaveProblem.Failed, "the store is already closed");
            return;
        }
        if (writer is null) return;
        int rc = writer.Write(clearPending, unsaved, values);
        if (rc != raw.SQLITE_OK)
        {
            Fail(ProblemOf(rc), writer.LastError);
            return;
        }
        clearPending = false;
        unsaved.Clear();
        if (SaveProblem != PreferenceSaveProblem.None)
        {
            SaveProblem = PreferenceSaveProblem.None;
            StoreLog.Write($"Progress is being saved to {FilePath} again.", LogType.Log);
        }
    }

    // One line per kind of failure in a row: a full disk would otherwise log every coin collected.
    private void Fail(PreferenceSaveProblem problem, string reason)
    {
        if (SaveProblem == problem) return;
        SaveProblem = problem;
        StoreLog.Write($"Could not save progress to {FilePath} ({reason}). {PendingChanges} changes are kept in memory and saved as soon as the disk takes them.", LogType.Error);
    }

    private string PendingSummary()
    {
        var names = new List<string>(MaxKeysNamed + 2);
        if (clearPending) names.Add("deleting every saved value");
        foreach (string key in unsaved)
        {
            if (names.Count == MaxKeysNamed) break;
            names.Add(key);
        }
        int more = PendingChanges - names.Count;
        return more > 0 ? $"{string.Join(", ", names)} and {more} more" : string.Join(", ", names);
    }

    private static string Describe(PreferenceSaveProblem problem) => problem switch
    {
        PreferenceSaveProblem.DiskFull => "the disk is full",
        PreferenceSaveProblem.Locked => "another program holds the file",
        PreferenceSaveProblem.ReadOnly => "the file cannot be written",
        _ => "the disk refused the write",
    };

    private static PreferenceSaveProblem ProblemOf(int rc) => (rc & 0xFF) switch
    {
        raw.SQLITE_FULL => PreferenceSaveProblem.DiskFull,
        raw.SQLITE_BUSY or raw.SQLITE_LOCKED => PreferenceSaveProblem.Locked,
        raw.SQLITE_READONLY => PreferenceSaveProblem.ReadOnly,
        _ => PreferenceSaveProblem.Failed,
    };
}
