/*
 * Makes SQLite refuse writes in two ways, a full disk and a lock held by another connection, and
 * checks what the store keeps, reports and finally saves. Inject puts the fault in place and
 * disposing its result removes it, so each using block marks how long the fault lasts. The store,
 * the world and the host are shared by the whole test: the store logs and posts notices to the
 * world, and frames run by the host give it the chance to retry. What reached the disk is judged
 * from a copy of the file, as the store itself stays open.
 */
using Microsoft.Data.Sqlite;

namespace SushiBelt.Engine.Tests.Preferences;

public sealed class StoreFaultTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly World world = new();
    private readonly HeadlessHost host;
    private readonly SqlitePreferenceStore store;

    /// <summary>
    /// The world is current before the store opens and holds the store before the host is built, so
    /// the host's frames act on this store.
    /// </summary>
    public StoreFaultTests()
    {
        world.MakeCurrent();
        store = SqlitePreferenceStore.Open(folder.StorePath);
        world.Preferences = store;
        host = new HeadlessHost(world);
    }

    /// <summary>
    /// The first text selects the fault in Inject; the other two are the problem and the exact
    /// notice expected for it.
    /// </summary>
    public static TheoryData<string, PreferenceSaveProblem, string> Faults => new()
    {
        { "disk full", PreferenceSaveProblem.DiskFull, "Progress cannot be saved: the disk is full. The game keeps trying." },
        { "locked", PreferenceSaveProblem.Locked, "Progress cannot be saved: another program holds the save file. The game keeps trying." },
    };

    /// <summary>
    /// The store closes its file before the folder is deleted. After the quit test this is a second
    /// Dispose of the same store, which must do no harm.
    /// </summary>
    public void Dispose()
    {
        store.Dispose();
        folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void Refused_writes_stay_pending_under_a_lasting_notice_and_are_saved_by_the_clock_once_the_fault_is_gone(
        string fault, PreferenceSaveProblem problem, string notice)
    {
        // A small value could fit into free room on an existing page and be saved despite the page
        // limit. 50,000 characters need new pages.
        string big = new('s', 50_000);
        // Coin is saved before the fault, so the later delete has a row on disk to remove.
        store.SetInt("Coin", 1);

        using (Inject(fault))
        {
            store.SetString("Save", big);
            store.Commit(s =>
            {
                s.SetFloat("Money", 10f);
                s.SetInt("FisherCount", 3);
            });
            store.DeleteKey("Coin");
            host.RunFrames(3);

            Assert.Equal(problem, store.SaveProblem);
            // Pending changes are counted per key, not per call: Save, Money and FisherCount from
            // the commit, and the deletion of Coin make 4.
            Assert.Equal(4, store.PendingChanges);
            Assert.Equal(big, store.GetString("Save"));
            Assert.Contains(world.Notices, n => n.Key == "store.save" && n.Text == notice);
            // Three refused calls and three frames still give a single error, so repeated failures
            // do not flood the log.
            Assert.Single(world.Log.History, m => m.Type == LogType.Error);
        }

        // Nothing is written from here on. Only passing time can trigger the retry, and it has to
        // come within 1.1 seconds.
        host.RunSeconds(1.1f);

        Assert.Equal(PreferenceSaveProblem.None, store.SaveProblem);
        Assert.Equal(0, store.PendingChanges);
        Assert.DoesNotContain(world.Notices, n => n.Key == "store.save");
        Assert.Contains("is being saved to", world.Log.History[^1].Text);
        using SqlitePreferenceStore reopened = SqlitePreferenceStore.Open(CopyOfStore());
        Assert.Equal(big, reopened.GetString("Save"));
        Assert.Equal(10f, reopened.GetFloat("Money"));
        Assert.Equal(3, reopened.GetInt("FisherCount"));
        Assert.False(reopened.HasKey("Coin"));
    }

    [Fact]
    public void A_commit_the_disk_refuses_reaches_the_disk_whole_or_not_at_all()
    {
        // Puts a known pair on disk, 100 and 1, to compare with after the refused commit.
        store.Commit(s =>
        {
            s.SetFloat("Money", 100f);
            s.SetInt("FisherCount", 1);
        });
        using (Inject("disk full"))
        {
            store.Commit(s =>
            {
                s.SetFloat("Money", 50f);
                // The large text stands between two small writes. If they were saved one by one,
                // Money could reach the disk as 50 while FisherCount stayed at 1.
                s.SetString("Receipt", new string('r', 50_000));
                s.SetInt("FisherCount", 2);
            });
            using SqlitePreferenceStore onDisk = SqlitePreferenceStore.Open(CopyOfStore());
            Assert.Equal(100f, onDisk.GetFloat("Money"));
            Assert.Equal(1, onDisk.GetInt("FisherCount"));
            Assert.False(onDisk.HasKey("Receipt"));
        }
    }

    [Fact]
    public void What_cannot_be_saved_at_quit_is_tried_once_more_and_named()
    {
        // Dispose is called while the lock is still held, so the last attempt fails too and the
        // unsaved keys have to be named.
        using (Inject("locked"))
        {
            store.SetInt("Level", 7);
            store.SetFloat("Money", 5f);
            store.Dispose();
        }

        string line = world.Log.History[^1].Text;
        Assert.Equal(LogType.Error, world.Log.History[^1].Type);
        Assert.StartsWith($"Not saved to {store.FilePath} (another program holds the file): ", line);
        Assert.Contains("Level", line);
        Assert.Contains("Money", line);
    }

    // The store's own file is held open in WAL mode; a copy with its log shows what a reopen after a kill would.
    private string CopyOfStore()
    {
        string copy = folder.File("copy.db");
        File.Copy(store.FilePath, copy, overwrite: true);
        // In WAL mode recent commits may exist only in the log, so the main file alone could show
        // an older state. The log may also be absent.
        if (File.Exists(store.FilePath + "-wal")) File.Copy(store.FilePath + "-wal", copy + "-wal", overwrite: true);
        return copy;
    }

    /// <summary>
    /// The page limit belongs to a connection, so it must be set on the store's own. The lock must
    /// come from a different connection to shut the store out.
    /// </summary>
    private IDisposable Inject(string fault) => fault == "disk full" ? new PageLimit(store.Connection!) : new HeldLock(store.FilePath);

    /// <summary>A page limit at the current size makes SQLite answer as it does on a full disk.</summary>
    private sealed class PageLimit : IDisposable
    {
        private readonly SqliteConnection connection;

        public PageLimit(SqliteConnection connection)
        {
            this.connection = connection;
            long pages = (long)StoreFiles.Scalar(connection, "PRAGMA page_count")!;
            StoreFiles.Scalar(connection, $"PRAGMA max_page_count = {pages}");
        }

        /// <summary>
        /// Raising the limit lets the file grow again, so the next retry can succeed.
        /// </summary>
        public void Dispose() => StoreFiles.Scalar(connection, "PRAGMA max_page_count = 1000000");
    }

    /// <summary>Another program's open write transaction on the same file.</summary>
    private sealed class HeldLock : IDisposable
    {
        private readonly SqliteConnection connection;

        public HeldLock(string path)
        {
            connection = StoreFiles.Connect(path);
            // BEGIN IMMEDIATE takes the write lock at once; a plain BEGIN would wait for the first
            // write and block nobody.
            StoreFiles.Scalar(connection, "BEGIN IMMEDIATE");
        }

        public void Dispose()
        {
            StoreFiles.Scalar(connection, "ROLLBACK");
            connection.Dispose();
        }
    }
}
