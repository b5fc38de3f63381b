/*
 * Runs the same mismatched and missing-key reads against the SQLite store and the in-memory store,
 * so both must answer alike.
 */
namespace SushiBelt.Engine.Tests.Preferences;

public sealed class PreferenceTypeMismatchTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Stores => new() { "sqlite", "memory" };

    [Theory]
    [MemberData(nameof(Stores))]
    public void Reading_a_key_as_another_type_or_a_missing_key_gives_the_callers_default(string kind)
    {
        IPreferenceStore store = kind == "sqlite" ? SqlitePreferenceStore.Open(folder.StorePath) : new InMemoryPreferenceStore();
        store.SetInt("Level", 5);
        store.SetFloat("Money", 1.5f);
        store.SetString("PlayerName", "Kai");

        // Numbers are not converted between types: Level holds the int 5, yet GetFloat returns the
        // caller's 9. Each default differs from the stored value, so a conversion would show.
        Assert.Equal(9f, store.GetFloat("Level", 9f));
        Assert.Equal("d", store.GetString("Level", "d"));
        Assert.Equal(7, store.GetInt("Money", 7));
        Assert.Equal("d", store.GetString("Money", "d"));
        Assert.Equal(7, store.GetInt("PlayerName", 7));
        Assert.Equal(9f, store.GetFloat("PlayerName", 9f));
        Assert.Equal(-1, store.GetInt("Missing", -1));
        Assert.Equal("Player", store.GetString("Missing", "Player"));
        // The mismatched reads above must leave the key in place, since HasKey ignores the type.
        Assert.True(store.HasKey("Money"));
        Assert.False(store.HasKey("Missing"));
        (store as IDisposable)?.Dispose();
    }
}
