using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace SushiBelt.Engine;

/// <summary>The store file's one table, and the checks and reads done when it is opened.</summary>
internal static class PreferenceDatabase
{
    public const string Table = "preferences";
    public const string SelectSql = $"SELECT key, type, value FROM {Table}";
    public const string UpsertSql = $"INSERT INTO {Table} (key, type, value) VALUES ($key, $type, $value) " +
        "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";
    public const string DeleteSql = $"DELETE FROM {Table} WHERE key = $key";
    public const string DeleteAllSql = $"DELETE FROM {Table}";

    /// <summary>Opens the file for the whole run, in WAL mode with its table created; throws when it is unreadable.</summary>
    public static SqliteConnection OpenForWriting(string filePath)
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
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public static PreferenceValues Load(SqliteConnection connection, string filePath)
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
                StoreLog.Write($"{filePath}: the value under '{key}' is not a valid {typeName ?? "value"}; it reads as the default.", LogType.Warning);
            }
        }
        return values;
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

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
