namespace SushiBelt.Engine;

/// <summary>
/// The publisher's SDK, played locally: it becomes ready a short while after it is initialised and keeps
/// its level reports in the log and, when a data folder is set, in a file there.
/// </summary>
public sealed class PublisherSdk
{
    public const string ReportFileName = "publisher-reports.log";

    private readonly World world;
    private readonly List<Action> readyListeners = [];
    private readonly List<string> reports = [];
    private float readyAt = float.PositiveInfinity;

    internal PublisherSdk(World world) => this.world = world;

    /// <summary>Seconds from initialisation to the ready report; below 0 it never becomes ready.</summary>
    public float ReadyDelay { get; set; } = 0.5f;

    public bool IsInitialized { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>Every report sent, as "LevelStarted 1", "LevelCompleted 2", "LevelFailed 3".</summary>
    public IReadOnlyList<string> Reports => reports;

    public void AddReadyListener(Action listener) => readyListeners.Add(listener);

    public void RemoveReadyListener(Action listener) => readyListeners.Remove(listener);

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        if (ReadyDelay >= 0f) readyAt = world.Clock.UnscaledSinceStart + ReadyDelay;
    }

    public void ReportLevelStarted(long level) => Report("LevelStarted", level);

    public void ReportLevelCompleted(long level, string levelName = "") => Report("LevelCompleted", level, levelName);

    public void ReportLevelFailed(long level, string levelName = "") => Report("LevelFailed", level, levelName);

    internal void Update()
    {
        if (IsReady || world.Clock.UnscaledSinceStart < readyAt) return;
        IsReady = true;
        var listeners = readyListeners.ToArray();
        foreach (Action listener in listeners)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                world.Log.Exception(e);
            }
        }
    }

    private void Report(string kind, long level, string levelName = "")
    {
        string line = levelName.Length == 0 ? $"{kind} {level}" : $"{kind} {level} {levelName}";
        reports.Add(line);
        world.Log.Info($"Publisher report: {line}");
        if (world.DataFolder is null) return;
        try
        {
            File.AppendAllText(Path.Combine(world.DataFolder, ReportFileName), line + Environment.NewLine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"The publisher report could not be written: {e.Message}");
        }
    }
}
