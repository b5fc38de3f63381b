/*
 * Runs one failing commit against the SQLite store and the in-memory store, and checks that both
 * return to their earlier values and still accept a later commit.
 */
namespace SushiBelt.Engine.Tests.Preferences;

public sealed class PreferenceCommitTests : IDisposable
{
    private readonly TempFolder folder = new();

    public PreferenceCommitTests() => new World().MakeCurrent();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Stores => new() { "sqlite", "memory" };

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_commit_that_throws_undoes_its_changes_and_keeps_what_was_there(string kind)
    {
        IPreferenceStore store = kind == "sqlite" ? SqlitePreferenceStore.Open(folder.StorePath) : new InMemoryPreferenceStore();
        store.SetFloat("Money", 100f);
        store.SetInt("FisherCount", 1);

        Assert.Throws<InvalidOperationException>(() => store.Commit(s =>
        {
            s.SetFloat("Money", 40f);
            s.DeleteKey("FisherCount");
            // The inner commit finishes before the outer one throws, yet Bonus must vanish too: a
            // nested commit is final only when the outer one succeeds.
            s.Commit(inner => inner.SetInt("Bonus", 5));
            // Wipes the keys as the last change, so Money and FisherCount can only come back
            // through the undo.
            s.DeleteAll();
            throw new InvalidOperationException("the purchase failed half-way");
        }));

        Assert.Equal(100f, store.GetFloat("Money"));
        Assert.Equal(1, store.GetInt("FisherCount"));
        Assert.False(store.HasKey("Bonus"));
        // Shows that the failed commit did not leave the store stuck inside it.
        store.Commit(s => s.SetInt("FisherCount", 2));
        (store as IDisposable)?.Dispose();
        // Only SQLite has a file to open again; there the values must also hold on disk, read
        // through a new store.
        if (kind != "sqlite") return;
        using SqlitePreferenceStore reopened = SqlitePreferenceStore.Open(folder.StorePath);
        Assert.Equal(100f, reopened.GetFloat("Money"));
        Assert.Equal(2, reopened.GetInt("FisherCount"));
        Assert.False(reopened.HasKey("Bonus"));
    }
}
