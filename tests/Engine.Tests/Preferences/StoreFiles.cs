using Microsoft.Data.Sqlite;

namespace SushiBelt.Engine.Tests.Preferences;

/// <summary>Raw access to a store file, bypassing the store: to look at its rows or write rows it never would.</summary>
internal static class StoreFiles
{
    public static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    public static void Execute(string path, string sql)
    {
        using SqliteConnection connection = Connect(path);
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public static object? Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>Adds rows with the checksum the store would give them, whatever their content.</summary>
    public static void InsertRows(string path, params (string Key, string Type, object? Value)[] rows)
    {
        using SqliteConnection connection = Connect(path);
        foreach ((string key, string type, object? value) in rows)
        {
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = "INSERT INTO preferences (key, type, value, checksum) VALUES ($k, $t, $v, $c)";
            command.Parameters.AddWithValue("$k", key);
            command.Parameters.AddWithValue("$t", type);
            command.Parameters.AddWithValue("$v", value ?? DBNull.Value);
            command.Parameters.AddWithValue("$c", RowChecksum.Of(key, type, value ?? DBNull.Value));
            command.ExecuteNonQuery();
        }
    }

    /// <summary>A closed, healthy store of many pages, so damage can land inside its tables.</summary>
    public static void WriteManyValues(string path, int count)
    {
        using SqlitePreferenceStore store = SqlitePreferenceStore.Open(path);
        for (int i = 0; i < count; i++) store.SetString($"key{i}", ValueOf(i));
    }

    public static string ValueOf(int i) => new((char)('a' + i % 26), 200);

    /// <summary>Scribbles over the page header of a table's or index's root page.</summary>
    public static void DamageRootPage(string path, string objectName)
    {
        long rootPage;
        long pageSize;
        using (SqliteConnection connection = Connect(path))
        {
            rootPage = (long)Scalar(connection, $"SELECT rootpage FROM sqlite_master WHERE name = '{objectName}'")!;
            pageSize = (long)Scalar(connection, "PRAGMA page_size")!;
        }
        byte[] bytes = File.ReadAllBytes(path);
        Array.Fill(bytes, (byte)0xA5, (int)((rootPage - 1) * pageSize), 64);
        File.WriteAllBytes(path, bytes);
    }
}
