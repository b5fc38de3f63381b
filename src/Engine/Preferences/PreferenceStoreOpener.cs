using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace SushiBelt.Engine;

/// <summary>
/// Opens the player's store in a data folder. A file that is not a readable store is moved aside (never
/// deleted) and a fresh one started; when nothing can be written there, the game runs on an in-memory store.
/// Either way the result says what the player should be told.
/// </summary>
public static class PreferenceStoreOpener
{
    public const string FileName = "progress.db";

    // The files SQLite keeps beside a database; they belong to it and move with it.
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    /// <param name="dataFolder">Created when missing.</param>
    /// <param name="now">Local time used to name a moved-aside file (the engine reads no clock itself).</param>
    public static PreferenceStoreOpenResult Open(string dataFolder, DateTime now)
    {
        string folder = Path.GetFullPath(dataFolder);
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new PreferenceStoreOpenResult(SqlitePreferenceStore.Open(path), null, null);
        }
        catch (SqliteException e) when (IsUnreadable(e))
        {
            return StartFresh(path, now);
        }
        catch (Exception e) when (IsEnvironmentFailure(e))
        {
            return InMemory(folder, e);
        }
    }

    private static PreferenceStoreOpenResult StartFresh(string path, DateTime now)
    {
        string keptAs;
        try
        {
            keptAs = MoveAside(path, now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new PreferenceStoreOpenResult(new InMemoryPreferenceStore(),
                $"Your saved progress could not be read, and the game could not move it out of the way ({StoreProblemWords.Reason(e)}). " +
                $"It is left as it was at {path}. This session starts fresh and will not be saved.", null);
        }
        string message = $"Your saved progress could not be read, so the game starts fresh. The old file was kept as {keptAs}.";
        try
        {
            return new PreferenceStoreOpenResult(SqlitePreferenceStore.Open(path), message, keptAs);
        }
        catch (Exception e) when (IsEnvironmentFailure(e))
        {
            return new PreferenceStoreOpenResult(new InMemoryPreferenceStore(),
                $"{message} A new save file could not be made ({StoreProblemWords.Reason(e)}), so this session will not be saved.", keptAs);
        }
    }

    private static PreferenceStoreOpenResult InMemory(string folder, Exception e) =>
        new(new InMemoryPreferenceStore(),
            $"Your progress cannot be saved in {folder} ({StoreProblemWords.Reason(e)}). This session starts fresh and will not be saved.", null);

    /// <summary>Moves the file and its companions to one free timestamped name; returns the new path of the file.</summary>
    private static string MoveAside(string path, DateTime now)
    {
        // A pooled connection could still hold the file open and keep seeing it after the move.
        SqliteConnection.ClearAllPools();
        string target = FreeName($"{path}.unreadable-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}");
        // Companions first: a -wal left behind would be replayed into the fresh store.
        foreach (string suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }
        File.Move(path, target);
        return target;
    }

    private static string FreeName(string baseName)
    {
        string name = baseName;
        for (int n = 2; Taken(name); n++) name = $"{baseName}-{n}";
        return name;
    }

    private static bool Taken(string name)
    {
        if (File.Exists(name)) return true;
        foreach (string suffix in CompanionSuffixes)
        {
            if (File.Exists(name + suffix)) return true;
        }
        return false;
    }

    // Not a database, a damaged one, or a database whose table is not ours.
    private static bool IsUnreadable(SqliteException e) =>
        e.SqliteErrorCode is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT or raw.SQLITE_ERROR;

    private static bool IsEnvironmentFailure(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException;
}
