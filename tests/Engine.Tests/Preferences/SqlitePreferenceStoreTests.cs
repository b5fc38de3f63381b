/*
 * Checks that the SQLite store gives back what was written, both from the open store and after the
 * file is closed and opened again. Most tests open the store on a fresh temporary folder, write,
 * dispose it and open a second one on the same path, because only the second shows what reached
 * the file. Others go around the store with a raw connection, to look at the columns or to plant
 * rows it must reject. Warnings and errors are counted in the log of a World, which has to be made
 * current before the store acts.
 */
using Microsoft.Data.Sqlite;

namespace SushiBelt.Engine.Tests.Preferences;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Ints_read_back_in_the_session_and_after_reopening(int value)
    {
        // The default 12345 is none of the tested values, so a lost write cannot pass as a correct
        // read.
        AssertRoundTrip(s => s.SetInt("Level", value), s => Assert.Equal(value, s.GetInt("Level", 12345)));
    }

    [Theory]
    [InlineData(123.5f)]
    [InlineData(0.1f)]
    [InlineData(50f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void Floats_read_back_bit_for_bit(float value)
    {
        // Bits are compared because value equality treats -0f and 0f as the same, and would let a
        // lost sign through. The bit pattern also pins down NaN.
        int bits = BitConverter.SingleToInt32Bits(value);
        AssertRoundTrip(s => s.SetFloat("Money", value),
            s => Assert.Equal(bits, BitConverter.SingleToInt32Bits(s.GetFloat("Money", 7f))));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Player")]
    [InlineData("Sushi ünïcødé 🍣 寿司")]
    [InlineData("it's \"quoted\"; DROP TABLE preferences; --")]
    [InlineData("line one\nline two\0after a nul")]
    public void Texts_read_back_exactly(string value)
    {
        // The last two cases hold quotes with SQL text and a nul in mid-string, so text must be
        // neither spliced into a statement nor cut at the nul.
        AssertRoundTrip(s => s.SetString("PlayerName", value), s => Assert.Equal(value, s.GetString("PlayerName", "default")));
    }

    [Fact]
    public void A_key_takes_the_type_of_its_last_write_after_reopening_too()
    {
        AssertRoundTrip(
            s =>
            {
                s.SetInt("Slot", 3);
                s.SetString("Slot", "three");
            },
            s =>
            {
                Assert.Equal("three", s.GetString("Slot", "default"));
                // The int 3 must be gone, not kept beside the text: reading the key as an int now
                // gives the default.
                Assert.Equal(-1, s.GetInt("Slot", -1));
            });
    }

    [Fact]
    public void Values_are_stored_as_integer_real_and_text_beside_their_type()
    {
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(folder.StorePath))
        {
            store.SetInt("Level", 4);
            store.SetFloat("Money", 0.1f);
            store.SetString("PlayerName", "Kai");
        }
        using SqliteConnection connection = StoreFiles.Connect(folder.StorePath);
        using SqliteCommand command = connection.CreateCommand();
        // typeof shows the storage class SQLite really used and quote prints the value as a
        // literal, so a number stored as text would appear in quotes.
        command.CommandText = "SELECT key || ' ' || type || ' ' || typeof(value) || ' ' || quote(value) FROM preferences ORDER BY key";
        using SqliteDataReader reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add(reader.GetString(0));
        // 0.1f has no exact binary form, so once widened to the column's double it prints as
        // 0.10000000149011612.
        Assert.Equal(["Level int integer 4", "Money float real 0.10000000149011612", "PlayerName text text 'Kai'"], rows);
    }

    [Fact]
    public void Deleting_a_key_and_deleting_everything_are_written_through()
    {
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(folder.StorePath))
        {
            store.SetInt("Coin", 5);
            store.SetInt("Diamond", 2);
            store.DeleteKey("Coin");
            // Deleting a key that was never written must pass without throwing.
            store.DeleteKey("NeverWritten");
        }
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(folder.StorePath))
        {
            Assert.False(store.HasKey("Coin"));
            Assert.Equal(2, store.GetInt("Diamond"));
            store.DeleteAll();
            // A write after DeleteAll must survive, so the next opening should find Level but not
            // Diamond.
            store.SetInt("Level", 1);
        }
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(folder.StorePath))
        {
            Assert.False(store.HasKey("Diamond"));
            Assert.Equal(1, store.GetInt("Level"));
        }
    }

    [Fact]
    public void Rows_whose_value_does_not_fit_their_type_read_as_the_default_and_are_replaced_by_the_next_write()
    {
        // Opening the store first creates the preferences table the raw inserts need, and gives
        // one good row that must stay readable among the bad ones.
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(folder.StorePath)) store.SetInt("Good", 7);
        // Written with valid checksums, as a bug in the game or a careful hand edit would.
        StoreFiles.InsertRows(folder.StorePath,
            ("IsWin", "int", "yes"), ("Money", "float", "lots"), ("Huge", "int", 1099511627776L),
            ("Name", "text", 42L), ("Odd", "colour", 1L), ("Nothing", "int", null));
        // The world becomes current before the store opens the damaged file, so that its warnings
        // land in this log.
        var world = new World();
        world.MakeCurrent();

        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(folder.StorePath))
        {
            Assert.Equal(7, store.GetInt("Good"));
            Assert.Equal(3, store.GetInt("Nothing", 3));
            Assert.Equal(1, store.GetInt("IsWin", 1));
            Assert.Equal(50f, store.GetFloat("Money", 50f));
            // Huge holds 1099511627776, which is 2 to the power 40 and beyond the int range. It
            // must give the default rather than a truncated number.
            Assert.Equal(-1, store.GetInt("Huge", -1));
            Assert.Equal("Player", store.GetString("Name", "Player"));
            Assert.False(store.HasKey("Odd"));
            store.SetFloat("Money", 60f);
        }
        // One warning for each of the six planted rows: IsWin, Money, Huge, Name, Odd and Nothing.
        // Good adds none, nor does the write that replaces Money.
        Assert.Equal(6, world.Log.History.Count(m => m.Type == LogType.Warning));
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(folder.StorePath)) Assert.Equal(60f, store.GetFloat("Money", 50f));
    }

    [Fact]
    public void Reads_allocate_nothing()
    {
        using SqlitePreferenceStore store = SqlitePreferenceStore.Open(folder.StorePath);
        store.SetInt("ConSpd", 5);
        store.SetFloat("Money", 50f);
        store.SetString("PlayerName", "Kai");
        // A first pass outside the measurement lets one-time work, such as compiling the methods,
        // allocate before counting starts.
        ReadAll(store);

        // The counter covers the current thread only, so tests running in parallel do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) ReadAll(store);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_write_after_closing_is_logged_and_kept_in_memory_without_throwing()
    {
        var world = new World();
        world.MakeCurrent();
        SqlitePreferenceStore store = SqlitePreferenceStore.Open(folder.StorePath);
        store.Dispose();
        store.SetInt("Score", 0);
        // The written 0 differs from the default -1, which proves the value was kept in memory and
        // not merely defaulted.
        Assert.Equal(0, store.GetInt("Score", -1));
        Assert.Equal(1, world.Log.History.Count(m => m.Type == LogType.Error));
    }

    /// <summary>
    /// Covers the hits for all three types, a type mismatch (Money read as an int), a missing key
    /// and HasKey, so the paths that fall back to a default are measured too.
    /// </summary>
    private static void ReadAll(IPreferenceStore store)
    {
        store.GetInt("ConSpd");
        store.GetFloat("Money");
        store.GetString("PlayerName");
        store.GetInt("Money", 1);
        store.GetFloat("Missing", 2f);
        store.HasKey("PlayerName");
    }

    /// <summary>
    /// Runs the same check twice: on the store that wrote the values, then on a new one that can
    /// know them only from the file. The first is disposed before the second opens.
    /// </summary>
    private void AssertRoundTrip(Action<IPreferenceStore> write, Action<IPreferenceStore> check)
    {
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(folder.StorePath))
        {
            write(store);
            check(store);
        }
        using (SqlitePreferenceStore reopened = SqlitePreferenceStore.Open(folder.StorePath)) check(reopened);
    }
}
