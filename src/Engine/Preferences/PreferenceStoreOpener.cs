using System.Globalization;
using Microsoft.Data.Sqlite;

namespace SushiBelt.Engine;

/// <summary>
/// Opens the player's store in a data folder. A damaged file is moved aside (never deleted) and what can still
/// be trusted in it carried into a fresh one; a database of another program is moved aside untouched; a file
/// that can only be read is loaded read-only; when nothing can be written there, the game runs on an in-memory
/// store. Each time the result says what the player should be told.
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
            SqlitePreferenceStore store = SqlitePreferenceStore.Open(path);
            string? message = store.SaveProblem == PreferenceSaveProblem.ReadOnly
                ? $"Your progress was loaded, but {path} cannot be written: changes made in this session will not be saved."
                : null;
            return new PreferenceStoreOpenResult(store, message, null);
        }
        catch (StoreOpenException e)
        {
            return StartFresh(path, now, e);
        }
        catch (Exception e) when (IsEnvironmentFailure(e))
        {
            return InMemory(folder, e);
        }
    }

    private static PreferenceStoreOpenResult StartFresh(string path, DateTime now, StoreOpenException problem)
    {
        bool foreign = problem.Failure == StoreOpenFailure.Foreign;
        string what = foreign ? $"The file {path} is not a SushiBelt save ({problem.Message})" : $"Your saved progress could not be read ({problem.Message})";
        string keptAs;
        try
        {
            keptAs = MoveAside(path, foreign ? "not-sushibelt" : "unreadable", now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new PreferenceStoreOpenResult(new InMemoryPreferenceStore(),
                $"{what}, and the game could not move it out of the way ({StoreProblemWords.Reason(e)}). It is left as it was at {path}. This session starts fresh and will not be saved.", null);
        }
        StoredRows recovered = foreign ? new StoredRows() : PreferenceDatabase.Salvage(keptAs);
        string message = foreign
            ? $"{what}, so it was left as it is under {keptAs} and the game starts fresh."
            : $"{what}. The old file was kept as {keptAs}; {Recovery(recovered)}";
        SqlitePreferenceStore store;
        try
        {
            store = SqlitePreferenceStore.Open(path);
        }
        catch (Exception e) when (IsEnvironmentFailure(e) || e is StoreOpenException)
        {
            var memory = new InMemoryPreferenceStore();
            CarryOver(recovered.Values, memory);
            return new PreferenceStoreOpenResult(memory, $"{message} A new save file could not be made ({StoreProblemWords.Reason(e)}), so this session will not be saved.", keptAs);
        }
        CarryOver(recovered.Values, store);
        return new PreferenceStoreOpenResult(store, message, keptAs);
    }

    private static string Recovery(StoredRows rows)
    {
        int kept = rows.Values.Count;
        if (kept == 0) return "nothing in it could be recovered, so the game starts fresh.";
        string lost = rows.Changed > 0 || rows.Incomplete ? "the rest was damaged" : "nothing else was lost";
        return $"{kept} saved values were recovered from it ({lost}).";
    }

    private static void CarryOver(PreferenceValues recovered, IPreferenceStore store)
    {
        if (recovered.Count == 0) return;
        store.Commit(s =>
        {
            foreach (string key in recovered.Keys)
            {
                recovered.TryGetValue(key, out PreferenceValue value);
                switch (value.Type)
                {
                    case PreferenceType.Int: s.SetInt(key, value.Int); break;
                    case PreferenceType.Float: s.SetFloat(key, value.Float); break;
                    default: s.SetString(key, value.Text!); break;
                }
            }
        });
    }

    private static PreferenceStoreOpenResult InMemory(string folder, Exception e) =>
        new(new InMemoryPreferenceStore(),
            $"Your progress cannot be saved in {folder} ({StoreProblemWords.Reason(e)}). This session starts fresh and will not be saved.", null);

    /// <summary>Moves the file and its companions to one free timestamped name; returns the new path of the file.</summary>
    private static string MoveAside(string path, string reason, DateTime now)
    {
        // A pooled connection could still hold the file open and keep seeing it after the move.
        SqliteConnection.ClearAllPools();
        string target = FreeName($"{path}.{reason}-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}");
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

    private static bool IsEnvironmentFailure(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException;
}
