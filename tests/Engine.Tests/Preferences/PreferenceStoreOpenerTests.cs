/*
 * Opens preference stores over missing, damaged, foreign, older, read-only and empty files, and
 * checks what was loaded, what the player is told and what became of the file. MakeUnreadableFile
 * prepares the damaged and foreign files and returns their bytes, so a test can compare them with
 * the copy kept aside. Stores are closed before the file is opened again or its kept copy compared
 * in the damage test, so the second look sees what reached the disk.
 */
namespace SushiBelt.Engine.Tests.Preferences;

public sealed class PreferenceStoreOpenerTests : IDisposable
{
    /// <summary>
    /// Passed to Open, so the time stamp in a kept file's name is known and the expected paths can
    /// be written out.
    /// </summary>
    private static readonly DateTime OpenedAt = new(2026, 12, 22, 21, 15, 0);

    private readonly TempFolder folder = new();

    /// <summary>
    /// Used both to write the rows and to check them, so the keys run from key0 to key299.
    /// </summary>
    private const int ManyValues = 300;

    /// <summary>
    /// Fits only files judged unreadable; foreign ones get a different word in their name, which is
    /// why the damage test builds its own path.
    /// </summary>
    private string KeptPath => folder.StorePath + ".unreadable-20261222-211500";

    public void Dispose() => folder.Dispose();

    // Damage, what the file is kept as, and whether every row can still be carried over.
    public static TheoryData<string, string, bool> Damages => new()
    {
        { "garbage", "unreadable", false },
        { "header only", "unreadable", false },
        { "truncated", "unreadable", false },
        { "one byte short", "unreadable", false },
        { "changed value", "unreadable", false },
        { "damaged table page", "unreadable", false },
        { "damaged key index page", "unreadable", true },
        { "foreign table", "not-sushibelt", false },
        { "foreign database", "not-sushibelt", false },
    };

    [Fact]
    public void A_missing_folder_is_created_and_the_store_keeps_values_across_opens_without_a_message()
    {
        // Two missing levels, so creating only the last folder would not be enough.
        string dataFolder = Path.Combine(folder.Path, "nested", "SushiBelt");
        using (PreferenceStoreOpenResult opened = PreferenceStoreOpener.Open(dataFolder, OpenedAt))
        {
            Assert.True(opened.SavesToDisk);
            Assert.Null(opened.Message);
            opened.Store.SetInt("Level", 3);
        }
        using (PreferenceStoreOpenResult opened = PreferenceStoreOpener.Open(dataFolder, OpenedAt))
        {
            Assert.Null(opened.Message);
            Assert.Null(opened.UnreadableFileKeptAs);
            Assert.Equal(3, opened.Store.GetInt("Level"));
        }
        Assert.True(File.Exists(Path.Combine(dataFolder, "progress.db")));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_file_is_kept_aside_as_it_was_and_only_trusted_values_are_carried_over(string damage, string keptAs, bool everyRowCarried)
    {
        // Taken after the damage and before the open, as the reference for the kept copy.
        byte[] original = MakeUnreadableFile(damage);
        string kept = $"{folder.StorePath}.{keptAs}-20261222-211500";

        using (PreferenceStoreOpenResult opened = PreferenceStoreOpener.Open(folder.Path, OpenedAt))
        {
            Assert.True(opened.SavesToDisk);
            Assert.Equal(kept, opened.UnreadableFileKeptAs);
            Assert.Contains(keptAs == "unreadable" ? "could not be read" : "is not a SushiBelt save", opened.Message);
            Assert.Contains(kept, opened.Message);
            for (int i = 0; i < ManyValues; i++)
            {
                string key = $"key{i}";
                // Whatever was carried over is exactly what was saved: a changed value never gets through.
                if (opened.Store.HasKey(key)) Assert.Equal(StoreFiles.ValueOf(i), opened.Store.GetString(key));
                else Assert.False(everyRowCarried, $"{key} was not carried over");
            }
            // This row was altered by plain SQL without a new checksum, so it must be left out
            // even though it can be read.
            if (damage == "changed value") Assert.False(opened.Store.HasKey("key5"));
            if (everyRowCarried) Assert.Contains($"{ManyValues} saved values were recovered", opened.Message);
            // Goes into the fresh store that replaced the bad file; reading it back after the
            // reopen shows that the replacement is on disk.
            opened.Store.SetInt("Level", 2);
        }
        Assert.Equal(original, File.ReadAllBytes(kept));
        using (PreferenceStoreOpenResult reopened = PreferenceStoreOpener.Open(folder.Path, OpenedAt))
        {
            // The bad file has already been moved away, so a second open has nothing to report.
            Assert.Null(reopened.Message);
            Assert.Equal(2, reopened.Store.GetInt("Level"));
        }
    }

    [Fact]
    public void A_file_of_the_version_before_checksums_loads_as_it_is_and_is_marked_and_migrated()
    {
        // The table has no checksum column, and the IsWin row claims to be an int while holding
        // text, which tests one bad value among good ones.
        StoreFiles.Execute(folder.StorePath,
            "CREATE TABLE preferences (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value);" +
            "INSERT INTO preferences VALUES ('Level', 'int', 7), ('Money', 'float', 123.5), ('PlayerName', 'text', 'Kai'), ('IsWin', 'int', 'yes')");
        var world = new World();
        // Makes this world current so that its log receives the warnings counted below.
        world.MakeCurrent();

        // The first pass opens the old file and the second the migrated one; both must give the
        // same values.
        for (int open = 0; open < 2; open++)
        {
            using PreferenceStoreOpenResult opened = PreferenceStoreOpener.Open(folder.Path, OpenedAt);
            Assert.Null(opened.Message);
            Assert.Equal(7, opened.Store.GetInt("Level"));
            Assert.Equal(123.5f, opened.Store.GetFloat("Money"));
            Assert.Equal("Kai", opened.Store.GetString("PlayerName"));
            // "yes" cannot be read as an int, so the default of 1 passed here comes back.
            Assert.Equal(1, opened.Store.GetInt("IsWin", 1));
        }
        // Two opens with one read of IsWin each leave exactly two warnings.
        Assert.Equal(2, world.Log.History.Count(m => m.Type == LogType.Warning && m.Text.Contains("'IsWin'")));
        using var connection = StoreFiles.Connect(folder.StorePath);
        // SQLite returns its integers as long, so the expected values are long as well; an int
        // would not compare equal as an object.
        Assert.Equal((long)PreferenceDatabase.ApplicationId, StoreFiles.Scalar(connection, "PRAGMA application_id"));
        Assert.Equal(0L, StoreFiles.Scalar(connection, "SELECT count(*) FROM preferences WHERE checksum IS NULL"));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("folder")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_read_only_store_still_loads_the_progress_and_says_changes_cannot_be_saved(string what)
    {
        // Saves a 7 while the path can still be written, which gives the read-only open something
        // to load.
        using (PreferenceStoreOpenResult first = PreferenceStoreOpener.Open(folder.Path, OpenedAt)) first.Store.SetInt("Level", 7);
        using (ReadOnlyPath.Make(what == "file" ? folder.StorePath : folder.Path))
        {
            using PreferenceStoreOpenResult opened = PreferenceStoreOpener.Open(folder.Path, OpenedAt);
            Assert.Equal(7, opened.Store.GetInt("Level"));
            Assert.Contains("cannot be written", opened.Message);
            Assert.Equal(PreferenceSaveProblem.ReadOnly, opened.Store.SaveProblem);
            opened.Store.SetInt("Level", 8);
            // The new value is readable for this session and counts as one pending change,
            // although it cannot be written.
            Assert.Equal(8, opened.Store.GetInt("Level"));
            Assert.Equal(1, opened.Store.PendingChanges);
        }
        using PreferenceStoreOpenResult reopened = PreferenceStoreOpener.Open(folder.Path, OpenedAt);
        Assert.Null(reopened.Message);
        // Still the 7 saved at first: the 8 lived only in memory and went with the store that held
        // it.
        Assert.Equal(7, reopened.Store.GetInt("Level"));
    }

    [Fact]
    public void A_zero_length_file_is_an_empty_store()
    {
        // No bytes at all means a new store, not a damaged one, so nothing is kept aside and no
        // message is shown.
        File.WriteAllBytes(folder.StorePath, []);
        using PreferenceStoreOpenResult opened = PreferenceStoreOpener.Open(folder.Path, OpenedAt);
        Assert.True(opened.SavesToDisk);
        Assert.Null(opened.Message);
        Assert.False(File.Exists(KeptPath));
    }

    [Fact]
    public void The_files_beside_an_unreadable_store_move_with_it_to_the_next_free_name()
    {
        byte[] earlier = [1, 2, 3];
        // Takes the first name a kept file would get, which forces the opener on to the one ending
        // in "-2" without overwriting this file.
        File.WriteAllBytes(KeptPath, earlier);
        byte[] garbage = MakeUnreadableFile("garbage");
        byte[] wal = [9, 9, 9, 9];
        File.WriteAllBytes(folder.StorePath + "-wal", wal);

        using PreferenceStoreOpenResult opened = PreferenceStoreOpener.Open(folder.Path, OpenedAt);

        string secondKept = KeptPath + "-2";
        Assert.Equal(secondKept, opened.UnreadableFileKeptAs);
        Assert.Equal(earlier, File.ReadAllBytes(KeptPath));
        Assert.Equal(garbage, File.ReadAllBytes(secondKept));
        // The file beside the store takes the same new base name, so the pair still belongs
        // together.
        Assert.Equal(wal, File.ReadAllBytes(secondKept + "-wal"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_gives_an_in_memory_store_and_says_progress_will_not_be_saved()
    {
        // An ordinary file stands where the folder should be, so the folder cannot be created.
        string blocked = folder.File("not-a-folder");
        File.WriteAllText(blocked, "a file where the folder should be");

        using PreferenceStoreOpenResult opened = PreferenceStoreOpener.Open(blocked, OpenedAt);

        Assert.False(opened.SavesToDisk);
        Assert.Equal($"Your progress cannot be saved in {blocked} (the folder cannot be written). This session starts fresh and will not be saved.", opened.Message);
        opened.Store.SetInt("Level", 2);
        Assert.Equal(2, opened.Store.GetInt("Level"));
        // The file in the way must come through unchanged.
        Assert.Equal("a file where the folder should be", File.ReadAllText(blocked));
    }

    /// <summary>
    /// Writes the file for one kind of damage and returns its bytes as they stand afterwards. A
    /// name without a case writes nothing, so the final read would throw for want of a file.
    /// </summary>
    private byte[] MakeUnreadableFile(string damage)
    {
        string path = folder.StorePath;
        switch (damage)
        {
            case "garbage":
                File.WriteAllText(path, string.Concat(Enumerable.Repeat("This is not a database. ", 500)));
                break;
            case "header only":
                StoreFiles.WriteManyValues(path, ManyValues);
                // An SQLite header is 100 bytes long, so this keeps a valid start with no table
                // content behind it.
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);
                break;
            case "truncated":
                StoreFiles.WriteManyValues(path, ManyValues);
                byte[] whole = File.ReadAllBytes(path);
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
            case "damaged table page":
                StoreFiles.WriteManyValues(path, ManyValues);
                StoreFiles.DamageRootPage(path, "preferences");
                break;
            case "damaged key index page":
                // Reading every row never touches the index, so only the integrity check at open finds this.
                StoreFiles.WriteManyValues(path, ManyValues);
                // This is the name SQLite gives the index behind the primary key. The table's own
                // pages stay whole, so all 300 rows can still be recovered.
                StoreFiles.DamageRootPage(path, "sqlite_autoindex_preferences_1");
                break;
            case "one byte short":
                StoreFiles.WriteManyValues(path, ManyValues);
                byte[] full = File.ReadAllBytes(path);
                // The length is no longer a whole number of pages, although nearly all of the
                // content is there.
                File.WriteAllBytes(path, full[..^1]);
                break;
            case "changed value":
                StoreFiles.WriteManyValues(path, ManyValues);
                // The file stays a sound SQLite database; only the row's checksum no longer fits
                // its value.
                StoreFiles.Execute(path, "UPDATE preferences SET value = 'free money' WHERE key = 'key5'");
                break;
            case "foreign database":
                // The columns are the same as in the version before checksums, so only the
                // application id marks this file as foreign.
                StoreFiles.Execute(path, "PRAGMA application_id = 1234; CREATE TABLE preferences (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value)");
                break;
            case "foreign table":
                // No application id is set here, so the different columns are what mark the table
                // as foreign.
                StoreFiles.Execute(path, "CREATE TABLE preferences (name TEXT, data BLOB); INSERT INTO preferences VALUES ('x', x'00')");
                break;
        }
        return File.ReadAllBytes(path);
    }
}
