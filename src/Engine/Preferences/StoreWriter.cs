using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace SushiBelt.Engine;

/// <summary>
/// Writes a set of changed keys in one transaction through prepared native statements: no wait on a lock
/// (busy timeout 0), nothing allocated beyond the texts bound, and any refusal reported as its SQLite code.
/// </summary>
internal sealed class StoreWriter : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly sqlite3_stmt begin;
    private readonly sqlite3_stmt commit;
    private readonly sqlite3_stmt rollback;
    private readonly sqlite3_stmt upsert;
    private readonly sqlite3_stmt delete;
    private readonly sqlite3_stmt deleteAll;

    public StoreWriter(SqliteConnection connection)
    {
        this.connection = connection;
        begin = Prepare("BEGIN IMMEDIATE");
        commit = Prepare("COMMIT");
        rollback = Prepare("ROLLBACK");
        upsert = Prepare(PreferenceDatabase.UpsertSql);
        delete = Prepare(PreferenceDatabase.DeleteSql);
        deleteAll = Prepare(PreferenceDatabase.DeleteAllSql);
    }

    /// <summary>The message of the last refusal.</summary>
    public string LastError => raw.sqlite3_errmsg(connection.Handle).utf8_to_string();

    /// <summary>Writes all of it or none of it; returns <see cref="raw.SQLITE_OK"/> or the code of the refusal.</summary>
    public int Write(bool deleteEverything, HashSet<string> keys, PreferenceValues values)
    {
        int rc = Run(begin);
        if (rc != raw.SQLITE_OK) return rc;
        if (deleteEverything) rc = Run(deleteAll);
        foreach (string key in keys)
        {
            if (rc != raw.SQLITE_OK) break;
            rc = WriteRow(key, values);
        }
        if (rc == raw.SQLITE_OK) rc = Run(commit);
        // SQLite may have rolled back on its own (a full disk does); otherwise the half-done transaction goes.
        if (rc != raw.SQLITE_OK && raw.sqlite3_get_autocommit(connection.Handle) == 0) Run(rollback);
        return rc;
    }

    public void Dispose()
    {
        begin.Dispose();
        commit.Dispose();
        rollback.Dispose();
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
    }

    private int WriteRow(string key, PreferenceValues values)
    {
        if (!values.TryGetValue(key, out PreferenceValue value))
        {
            raw.sqlite3_bind_text(delete, 1, key);
            return Run(delete);
        }
        string typeName = PreferenceRow.TypeName(value.Type);
        raw.sqlite3_bind_text(upsert, 1, key);
        raw.sqlite3_bind_text(upsert, 2, typeName);
        switch (value.Type)
        {
            case PreferenceType.Int:
                raw.sqlite3_bind_int64(upsert, 3, value.Int);
                break;
            case PreferenceType.Float when float.IsNaN(value.Float):
                // SQLite refuses to store NaN; NULL in a float row stands for it.
                raw.sqlite3_bind_null(upsert, 3);
                break;
            case PreferenceType.Float:
                raw.sqlite3_bind_double(upsert, 3, value.Float);
                break;
            default:
                raw.sqlite3_bind_text(upsert, 3, value.Text!);
                break;
        }
        raw.sqlite3_bind_int64(upsert, 4, RowChecksum.Of(key, typeName, value));
        return Run(upsert);
    }

    private static int Run(sqlite3_stmt statement)
    {
        int rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        raw.sqlite3_clear_bindings(statement);
        return rc == raw.SQLITE_DONE ? raw.SQLITE_OK : rc;
    }

    private sqlite3_stmt Prepare(string sql)
    {
        int rc = raw.sqlite3_prepare_v2(connection.Handle, sql, out sqlite3_stmt statement);
        if (rc != raw.SQLITE_OK) throw new SqliteException(LastError, rc);
        return statement;
    }
}
