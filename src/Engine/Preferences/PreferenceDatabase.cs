using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace SushiBelt.Engine;

/// <summary>The store file's one table, how it is marked as the game's, and the checks and reads done when it is opened.</summary>
internal static class PreferenceDatabase
{
    public const string Table = "preferences";

    /// <summary>"SuBe": marks a SQLite file as the game's store.</summary>
    public const int ApplicationId = 0x53754265;

    /// <summary>1: every row carries a checksum. Files of the game without a mark are the version before.</summary>
    public const int SchemaVersion = 1;

    public const string UpsertSql = $"INSERT INTO {Table} (key, type, value, checksum) VALUES (?1, ?2, ?3, ?4) " +
        "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value, checksum = excluded.checksum";
    public const string DeleteSql = $"DELETE FROM {Table} WHERE key = ?1";
    public const string DeleteAllSql = $"DELETE FROM {Table}";

    private const string CreateSql = $"CREATE TABLE IF NOT EXISTS {Table} (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value, checksum INTEGER)";
    private const int HeaderLength = 100;

    /// <summary>
    /// Reads a store file without changing it. Throws <see cref="StoreOpenException"/> when it is damaged or
    /// not the game's; a row of the wrong type is only logged and reads as the default.
    /// </summary>
    public static (StoreFileKind Kind, PreferenceValues Values) Read(string filePath)
    {
        if (!File.Exists(filePath) || new FileInfo(filePath).Length == 0) return (StoreFileKind.New, new PreferenceValues());
        CheckWholePages(filePath);
        try
        {
            using SqliteConnection connection = ConnectForReading(filePath);
            CheckIntegrity(connection);
            StoreFileKind kind = Classify(connection);
            if (kind == StoreFileKind.New) return (kind, new PreferenceValues());
            StoredRows rows = ReadRows(connection, filePath, kind == StoreFileKind.Current, logBadRows: true);
            if (rows.Changed > 0)
            {
                throw new StoreOpenException(StoreOpenFailure.Damaged,
                    $"{rows.Changed} of {rows.Total} saved values no longer match their checksum");
            }
            return (kind, rows.Values);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT)
        {
            throw new StoreOpenException(StoreOpenFailure.Damaged, e.Message, e);
        }
    }

    /// <summary>
    /// Opens the file for the whole run in WAL mode, marked and migrated; null when it can only be read
    /// (a read-only file or folder).
    /// </summary>
    public static SqliteConnection? OpenForWriting(string filePath, StoreFileKind kind)
    {
        SqliteConnection connection;
        try
        {
            connection = Connect(filePath, SqliteOpenMode.ReadWriteCreate);
        }
        catch (SqliteException e) when (kind != StoreFileKind.New && IsReadOnlyRefusal(e))
        {
            return null;
        }
        try
        {
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1) throw new SqliteException("read-only", raw.SQLITE_READONLY);
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            if (kind != StoreFileKind.Current) Prepare(connection, kind);
            // The frame never waits: a write that meets another process's lock is kept and tried again.
            raw.sqlite3_busy_timeout(connection.Handle, 0);
            return connection;
        }
        catch (SqliteException e) when (File.Exists(filePath) && IsReadOnlyRefusal(e))
        {
            connection.Dispose();
            return null;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Every row of a file that was moved aside that can still be read and trusted; never throws.</summary>
    public static StoredRows Salvage(string filePath)
    {
        try
        {
            using SqliteConnection connection = Connect(filePath, SqliteOpenMode.ReadOnly);
            bool hasChecksums = ColumnNames(connection).Contains("checksum");
            return ReadRows(connection, filePath, hasChecksums, logBadRows: false);
        }
        catch (SqliteException)
        {
            return new StoredRows { Incomplete = true };
        }
    }

    // In a read-only folder SQLite cannot make the WAL's index beside the file; with no WAL left to replay the
    // file alone holds everything, and it can be read as immutable.
    private static SqliteConnection ConnectForReading(string filePath)
    {
        try
        {
            SqliteConnection connection = Connect(filePath, SqliteOpenMode.ReadOnly);
            try
            {
                Scalar(connection, "PRAGMA schema_version");
                return connection;
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode == raw.SQLITE_CANTOPEN && !HasWalToReplay(filePath))
        {
            return Connect(new Uri(filePath).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
        }
    }

    private static bool HasWalToReplay(string filePath)
    {
        var wal = new FileInfo(filePath + "-wal");
        return wal.Exists && wal.Length > 0;
    }

    private static StoredRows ReadRows(SqliteConnection connection, string filePath, bool verify, bool logBadRows)
    {
        var rows = new StoredRows();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = verify ? $"SELECT key, type, value, checksum FROM {Table}" : $"SELECT key, type, value FROM {Table}";
        try
        {
            using SqliteDataReader reader = command.ExecuteReader();
            while (reader.Read())
            {
                rows.Total++;
                if (reader.IsDBNull(0)) continue;
                string key = reader.GetString(0);
                string? typeName = reader.IsDBNull(1) ? null : reader.GetString(1);
                object column = reader.GetValue(2);
                if (verify && (reader.IsDBNull(3) || reader.GetInt64(3) != RowChecksum.Of(key, typeName ?? string.Empty, column)))
                {
                    rows.Changed++;
                }
                else if (PreferenceRow.TryRead(typeName, column, out PreferenceValue value))
                {
                    rows.Values.Set(key, value);
                }
                else if (logBadRows)
                {
                    StoreLog.Write($"{filePath}: the value under '{key}' is not a valid {typeName ?? "value"}; it reads as the default.", LogType.Warning);
                }
            }
        }
        catch (SqliteException) when (!logBadRows)
        {
            rows.Incomplete = true;
        }
        return rows;
    }

    // SQLite reads a short last page as if zeros followed, so a file cut by a few bytes passes its own checks.
    private static void CheckWholePages(string filePath)
    {
        byte[] header = new byte[HeaderLength];
        long length;
        using (var file = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            length = file.Length;
            file.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false);
        }
        if (length < HeaderLength || !header.AsSpan(0, 16).SequenceEqual("SQLite format 3\0"u8))
        {
            throw new StoreOpenException(StoreOpenFailure.Damaged, "the file is not a SQLite database");
        }
        int pageSize = (header[16] << 8) | header[17];
        if (pageSize == 1) pageSize = 65536;
        if (pageSize < 512 || length % pageSize != 0)
        {
            throw new StoreOpenException(StoreOpenFailure.Damaged, $"the file is {length} bytes, not a whole number of {pageSize}-byte pages");
        }
    }

    private static StoreFileKind Classify(SqliteConnection connection)
    {
        long applicationId = (long)Scalar(connection, "PRAGMA application_id")!;
        long version = (long)Scalar(connection, "PRAGMA user_version")!;
        List<string> tables = TableNames(connection);
        if (applicationId == ApplicationId)
        {
            if (version != SchemaVersion) throw new StoreOpenException(StoreOpenFailure.Foreign, $"it is a save of another version of the game (schema {version})");
            if (!ColumnNames(connection).SetEquals(["key", "type", "value", "checksum"])) throw new StoreOpenException(StoreOpenFailure.Damaged, "its table is missing or changed");
            return StoreFileKind.Current;
        }
        if (applicationId == 0 && version == 0)
        {
            if (tables.Count == 0) return StoreFileKind.New;
            if (tables.Count == 1 && tables[0] == Table && ColumnNames(connection).SetEquals(["key", "type", "value"])) return StoreFileKind.Previous;
        }
        throw new StoreOpenException(StoreOpenFailure.Foreign, "it is a database of another program");
    }

    // Marks a new file as the game's, or gives a file of the version before its checksums: one transaction.
    private static void Prepare(SqliteConnection connection, StoreFileKind kind)
    {
        using SqliteTransaction transaction = connection.BeginTransaction();
        if (kind == StoreFileKind.Previous)
        {
            Execute(connection, $"ALTER TABLE {Table} ADD COLUMN checksum INTEGER");
            var rows = new List<(string Key, string Type, object Value)>();
            using (SqliteCommand select = connection.CreateCommand())
            {
                select.CommandText = $"SELECT key, type, value FROM {Table} WHERE key IS NOT NULL";
                using SqliteDataReader reader = select.ExecuteReader();
                while (reader.Read()) rows.Add((reader.GetString(0), reader.IsDBNull(1) ? string.Empty : reader.GetString(1), reader.GetValue(2)));
            }
            using SqliteCommand update = connection.CreateCommand();
            update.CommandText = $"UPDATE {Table} SET checksum = $checksum WHERE key = $key";
            SqliteParameter checksum = update.Parameters.Add("$checksum", SqliteType.Integer);
            SqliteParameter key = update.Parameters.Add("$key", SqliteType.Text);
            foreach ((string k, string type, object value) in rows)
            {
                checksum.Value = RowChecksum.Of(k, type, value);
                key.Value = k;
                update.ExecuteNonQuery();
            }
        }
        else
        {
            Execute(connection, CreateSql);
        }
        Execute(connection, $"PRAGMA application_id = {ApplicationId}");
        Execute(connection, $"PRAGMA user_version = {SchemaVersion}");
        transaction.Commit();
    }

    private static List<string> TableNames(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name";
        using SqliteDataReader reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read()) names.Add(reader.GetString(0));
        return names;
    }

    private static HashSet<string> ColumnNames(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = $"SELECT name FROM pragma_table_info('{Table}')";
        using SqliteDataReader reader = command.ExecuteReader();
        var names = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read()) names.Add(reader.GetString(0));
        return names;
    }

    private static bool IsReadOnlyRefusal(SqliteException e) =>
        e.SqliteErrorCode is raw.SQLITE_READONLY or raw.SQLITE_CANTOPEN or raw.SQLITE_PERM or raw.SQLITE_AUTH;

    private static SqliteConnection Connect(string filePath, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = mode,
            // The store keeps its one connection for the whole run; a pooled one would keep the file open after Dispose.
            Pooling = false,
            // Only the statements at open go through here; a lock held that long is another process's doing.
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
            throw new StoreOpenException(StoreOpenFailure.Damaged, $"quick_check found damage: {string.Join("; ", problems)}");
        }
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
