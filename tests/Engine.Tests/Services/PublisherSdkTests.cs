/*
 * Checks the publisher service of a world: when it reports itself ready, whom it tells, and where
 * level reports go. Readiness is driven by running headless frames, so no real time is waited for.
 * Reports are read back from memory, from the log and from a file in a temporary folder.
 */
namespace SushiBelt.Engine.Tests.Services;

public sealed class PublisherSdkTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every test, so each has its own folder and reads no reports
    /// left by another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("sushibelt-sdk-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void It_becomes_ready_after_its_delay_and_calls_each_listener_once()
    {
        var world = new World();
        var host = new HeadlessHost(world, 0.1f);
        int calls = 0;
        world.Publisher.ReadyDelay = 0.5f;
        world.Publisher.AddReadyListener(() => calls++);
        world.Publisher.Initialize();
        // At 0.1 seconds a frame this is 0.4 seconds, short of the 0.5 delay. Three more make 0.7,
        // clear of the limit, so rounding in the sum cannot decide the result.
        host.RunFrames(4);
        Assert.Equal(0, calls);
        host.RunFrames(3);
        Assert.Equal(1, calls);
        // Frames after readiness must not call the listener again.
        host.RunFrames(10);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_removed_listener_is_not_called_and_a_negative_delay_never_readies()
    {
        var world = new World();
        var host = new HeadlessHost(world);
        int calls = 0;
        void Listener() => calls++;
        world.Publisher.AddReadyListener(Listener);
        world.Publisher.RemoveReadyListener(Listener);
        world.Publisher.Initialize();
        host.RunSeconds(2f);
        Assert.Equal(0, calls);

        var silent = new World();
        silent.MakeCurrent();
        silent.Publisher.ReadyDelay = -1f;
        silent.Publisher.Initialize();
        // Five seconds is a sample; it is the negative delay that keeps the service from becoming
        // ready.
        new HeadlessHost(silent).RunSeconds(5f);
        Assert.False(silent.Publisher.IsReady);
    }

    [Fact]
    public void Level_reports_go_to_the_log_and_to_a_file_in_the_data_folder()
    {
        var world = new World(new WorldOptions { DataFolder = folder });
        world.MakeCurrent();
        world.Publisher.ReportLevelStarted(1);
        world.Publisher.ReportLevelCompleted(1);
        world.Publisher.ReportLevelFailed(2);
        Assert.Equal(["LevelStarted 1", "LevelCompleted 1", "LevelFailed 2"], world.Publisher.Reports);
        Assert.True(world.Log.Contains("Publisher report: LevelFailed 2"));
        // The file holds one report a line in the order they were made, matching the list in
        // memory.
        Assert.Equal(["LevelStarted 1", "LevelCompleted 1", "LevelFailed 2"], File.ReadAllLines(Path.Combine(folder, PublisherSdk.ReportFileName)));
    }

    /// <summary>
    /// Both cases make the write fail at a path that already exists, one as a directory and one as
    /// a file without write permission.
    /// </summary>
    [Theory]
    [InlineData("a folder in its place")]
    [InlineData("a read-only file")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_report_file_that_refuses_the_write_is_a_warning_and_the_report_is_kept(string refusal)
    {
        string path = Path.Combine(folder, PublisherSdk.ReportFileName);
        if (refusal == "a folder in its place") Directory.CreateDirectory(path);
        else File.WriteAllText(path, "");
        using IDisposable? readOnly = refusal == "a read-only file" ? Preferences.ReadOnlyPath.Make(path) : null;
        var world = new World(new WorldOptions { DataFolder = folder });
        world.MakeCurrent();

        world.Publisher.ReportLevelStarted(3);

        // The list in memory is kept apart from the file, so a failed write loses nothing here.
        Assert.Equal(["LevelStarted 3"], world.Publisher.Reports);
        Assert.Contains(world.Log.History, m => m.Type == LogType.Warning && m.Text.StartsWith("The publisher report could not be written", StringComparison.Ordinal));
        // A failed write must not reach the game as an error, only as the warning above.
        Assert.DoesNotContain(world.Log.History, m => m.Type is LogType.Exception or LogType.Error);
    }
}
