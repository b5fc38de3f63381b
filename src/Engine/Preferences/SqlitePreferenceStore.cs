using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace SushiBelt.Engine;

/// <summary>
/// The player's progress in one SQLite file. Every value is loaded at open and read from memory; every change
/// is written to disk at once (autocommit, WAL), so a crash or kill loses nothing already set. A change the disk
/// refuses is logged, kept in memory and written again with the next change that succeeds.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private const string Table = "preferences";
    private const string SelectSql = $"SELECT key, type, value FROM {Table}";
    private const string UpsertSql = $"INSERT INTO {Table} (key, type, value) VALUES ($key, $type, $value) " +
        "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";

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

        upsert = Prepare(UpsertSql);
        upsertKey = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$key" });
        upsertType = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$type" });
        upsertValue = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });

        delete = Prepare($"DELETE FROM {Table} WHERE key = $key");
        deleteKey = delete.Parameters.Add(new SqliteParameter { ParameterName = "$key" });

        deleteAll = Prepare($"DELETE FROM {Table}");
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
        // Checked read-only first: a read-write connection would switch the file to WAL and checkpoint on close,
        // changing a file that then has to be kept as it was.
        if (File.Exists(filePath) && new FileInfo(filePath).Length > 0) Probe(filePath);
        SqliteConnection connection = Connect(filePath, SqliteOpenMode.ReadWriteCreate);
        try
        {
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            Execute(connection, $"CREATE TABLE IF NOT EXISTS {Table} (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value)");
            PreferenceValues values = Load(connection, filePath);
            return new SqlitePreferenceStore(filePath, connection, values);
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
            Report($"Progress is being saved to {FilePath} again.", LogType.Log);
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
        Report($"Could not save progress to {FilePath} ({reason}). Changes are kept in memory and saved again with the next change that succeeds.", LogType.Error);
    }

    // The store is often opened before the world exists; the console then gets the line.
    private static void Report(string text, LogType type)
    {
        if (World.CurrentOrNull is { } world) world.Log.Write(text, string.Empty, type);
        else Console.Error.WriteLine(text);
    }

    private SqliteCommand Prepare(string sql)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.Prepare();
        return command;
    }

    private static SqliteConnection Connect(string filePath, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = mode,
            // The store keeps its one connection for the whole run; a pooled one would keep the file open after Dispose.
            Pooling = false,
            // Writes are tiny; waiting longer for another process's lock would freeze the game.
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // Not a database, damaged, or holding a table of that name that is not ours: all throw here.
    private static void Probe(string filePath)
    {
        using SqliteConnection connection = Connect(filePath, SqliteOpenMode.ReadOnly);
        CheckIntegrity(connection);
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = $"SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = '{Table}'";
        if ((long)command.ExecuteScalar()! == 0) return;
        command.CommandText = SelectSql;
        command.Prepare();
        command.CommandText = UpsertSql;
        command.Prepare();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    // A damaged body may only fail at the first read of a bad page, so the whole file is checked up front.
    private static void CheckIntegrity(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check(5)";
        using SqliteDataReader reader = command.ExecuteReader();
        var problems = new List<string>();
        while (reader.Read())
        {
            string line = reader.GetString(0);
            if (line != "ok") problems.Add(line);
        }
        if (problems.Count > 0)
        {
            throw new SqliteException($"quick_check found damage: {string.Join("; ", problems)}", raw.SQLITE_CORRUPT);
        }
    }

    private static PreferenceValues Load(SqliteConnection connection, string filePath)
    {
        var values = new PreferenceValues();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = SelectSql;
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0)) continue;
            string key = reader.GetString(0);
            string? typeName = reader.IsDBNull(1) ? null : reader.GetString(1);
            if (PreferenceRow.TryRead(typeName, reader.GetValue(2), out PreferenceValue value))
            {
                values.Set(key, value);
            }
            else
            {
                Report($"{filePath}: the value under '{key}' is not a valid {typeName ?? "value"}; it reads as the default.", LogType.Warning);
            }
        }
        return values;
    }
}
