using Microsoft.Data.Sqlite;

namespace SushiBelt.Engine;

/// <summary>
/// The player's progress in one SQLite file. Every value is loaded at open and read from memory; every change
/// is written to disk at once (autocommit, WAL), so a crash or kill loses nothing already set. A change the disk
/// refuses is logged, kept in memory and written again with the next change that succeeds.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private readonly PreferenceValues values;
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertType;
    private readonly SqliteParameter upsertValue;
    private readonly SqliteParameter deleteKey;

    // Keys whose row on disk may differ from memory; normally only the key being written.
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private bool clearPending;
    private bool failing;
    private bool disposed;

    private SqlitePreferenceStore(string filePath, SqliteConnection connection, PreferenceValues values)
    {
        FilePath = filePath;
        this.connection = connection;
        this.values = values;

        upsert = Prepare(PreferenceDatabase.UpsertSql);
        upsertKey = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$key" });
        upsertType = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$type" });
        upsertValue = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });

        delete = Prepare(PreferenceDatabase.DeleteSql);
        deleteKey = delete.Parameters.Add(new SqliteParameter { ParameterName = "$key" });

        deleteAll = Prepare(PreferenceDatabase.DeleteAllSql);
    }

    public string FilePath { get; }

    /// <summary>For tests that make the disk refuse writes.</summary>
    internal SqliteConnection Connection => connection;

    /// <summary>
    /// Opens or creates the store at <paramref name="filePath"/> (its folder must exist). Throws
    /// <see cref="SqliteException"/> when the file cannot be read; <see cref="PreferenceStoreOpener"/> handles that.
    /// </summary>
    public static SqlitePreferenceStore Open(string filePath)
    {
        SqliteConnection connection = PreferenceDatabase.OpenForWriting(filePath);
        try
        {
            return new SqlitePreferenceStore(filePath, connection, PreferenceDatabase.Load(connection, filePath));
        }
        catch
        {
            connection.Dispose();
            throw;
        }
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
        Save();
    }

    public void DeleteAll()
    {
        values.Clear();
        unsaved.Clear();
        clearPending = true;
        Save();
    }

    public void Dispose()
    {
        if (disposed) return;
        if (clearPending || unsaved.Count > 0) Save();
        disposed = true;
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }

    private void Change(string key, PreferenceValue value)
    {
        values.Set(key, value);
        unsaved.Add(key);
        Save();
    }

    private void Save()
    {
        if (disposed)
        {
            ReportFailure("the store is already closed");
            return;
        }
        try
        {
            if (clearPending)
            {
                deleteAll.ExecuteNonQuery();
                clearPending = false;
            }
            foreach (string key in unsaved) WriteRow(key);
            unsaved.Clear();
        }
        catch (SqliteException e)
        {
            ReportFailure(e.Message);
            return;
        }
        if (failing)
        {
            failing = false;
            StoreLog.Write($"Progress is being saved to {FilePath} again.", LogType.Log);
        }
    }

    private void WriteRow(string key)
    {
        if (values.TryGetValue(key, out PreferenceValue value))
        {
            upsertKey.Value = key;
            upsertType.Value = PreferenceRow.TypeName(value.Type);
            upsertValue.Value = PreferenceRow.ColumnValue(value);
            upsert.ExecuteNonQuery();
        }
        else
        {
            deleteKey.Value = key;
            delete.ExecuteNonQuery();
        }
    }

    // One line per run of failures: a full disk would otherwise log every coin collected.
    private void ReportFailure(string reason)
    {
        if (failing) return;
        failing = true;
        StoreLog.Write($"Could not save progress to {FilePath} ({reason}). Changes are kept in memory and saved again with the next change that succeeds.", LogType.Error);
    }

    private SqliteCommand Prepare(string sql)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.Prepare();
        return command;
    }
}
