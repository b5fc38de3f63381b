namespace SushiBelt.Engine.Tests.Preferences;

public sealed class PreferenceStoreOpenerTests : IDisposable
{
    private static readonly DateTime OpenedAt = new(2026, 12, 22, 21, 15, 0);

    private readonly TempFolder folder = new();

    private string KeptPath => folder.StorePath + ".unreadable-20261222-211500";

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Damages => new() { "garbage", "header only", "truncated", "damaged table page", "damaged key index page", "foreign table" };

    [Fact]
    public void A_missing_folder_is_created_and_the_store_keeps_values_across_opens_without_a_message()
    {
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
    public void An_unreadable_file_is_moved_aside_with_its_bytes_and_a_fresh_store_starts(string damage)
    {
        byte[] original = MakeUnreadableFile(damage);

        using (PreferenceStoreOpenResult opened = PreferenceStoreOpener.Open(folder.Path, OpenedAt))
        {
            Assert.True(opened.SavesToDisk);
            Assert.Equal(KeptPath, opened.UnreadableFileKeptAs);
            Assert.Contains("could not be read", opened.Message);
            Assert.Contains(KeptPath, opened.Message);
            Assert.False(opened.Store.HasKey("key1"));
            opened.Store.SetInt("Level", 2);
        }
        Assert.Equal(original, File.ReadAllBytes(KeptPath));
        using (PreferenceStoreOpenResult reopened = PreferenceStoreOpener.Open(folder.Path, OpenedAt))
        {
            Assert.Null(reopened.Message);
            Assert.Equal(2, reopened.Store.GetInt("Level"));
        }
    }

    [Fact]
    public void A_zero_length_file_is_an_empty_store()
    {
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
        File.WriteAllBytes(KeptPath, earlier);
        byte[] garbage = MakeUnreadableFile("garbage");
        byte[] wal = [9, 9, 9, 9];
        File.WriteAllBytes(folder.StorePath + "-wal", wal);

        using PreferenceStoreOpenResult opened = PreferenceStoreOpener.Open(folder.Path, OpenedAt);

        string secondKept = KeptPath + "-2";
        Assert.Equal(secondKept, opened.UnreadableFileKeptAs);
        Assert.Equal(earlier, File.ReadAllBytes(KeptPath));
        Assert.Equal(garbage, File.ReadAllBytes(secondKept));
        Assert.Equal(wal, File.ReadAllBytes(secondKept + "-wal"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_gives_an_in_memory_store_and_says_progress_will_not_be_saved()
    {
        string blocked = folder.File("not-a-folder");
        File.WriteAllText(blocked, "a file where the folder should be");

        using PreferenceStoreOpenResult opened = PreferenceStoreOpener.Open(blocked, OpenedAt);

        Assert.False(opened.SavesToDisk);
        Assert.Equal($"Your progress cannot be saved in {blocked} (the folder cannot be written). This session starts fresh and will not be saved.", opened.Message);
        opened.Store.SetInt("Level", 2);
        Assert.Equal(2, opened.Store.GetInt("Level"));
        Assert.Equal("a file where the folder should be", File.ReadAllText(blocked));
    }

    private byte[] MakeUnreadableFile(string damage)
    {
        string path = folder.StorePath;
        switch (damage)
        {
            case "garbage":
                File.WriteAllText(path, string.Concat(Enumerable.Repeat("This is not a database. ", 500)));
                break;
            case "header only":
                StoreFiles.WriteManyValues(path, 300);
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);
                break;
            case "truncated":
                StoreFiles.WriteManyValues(path, 300);
                byte[] whole = File.ReadAllBytes(path);
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
            case "damaged table page":
                StoreFiles.WriteManyValues(path, 300);
                StoreFiles.DamageRootPage(path, "preferences");
                break;
            case "damaged key index page":
                // Reading every row never touches the index, so only the integrity check at open finds this.
                StoreFiles.WriteManyValues(path, 300);
                StoreFiles.DamageRootPage(path, "sqlite_autoindex_preferences_1");
                break;
            case "foreign table":
                StoreFiles.Execute(path, "CREATE TABLE preferences (name TEXT, data BLOB); INSERT INTO preferences VALUES ('x', x'00')");
                break;
        }
        return File.ReadAllBytes(path);
    }
}
