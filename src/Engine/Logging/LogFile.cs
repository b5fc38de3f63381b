namespace SushiBelt.Engine;

/// <summary>
/// Writes every line of a log to a file as it happens, flushed at once so that a crash or kill keeps what came
/// before it; errors and exceptions carry their stack trace. Each run starts the file afresh. Other programs
/// may read the file while it is written.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";

    private readonly LogHub log;
    private readonly StreamWriter writer;

    private LogFile(LogHub log, StreamWriter writer)
    {
        this.log = log;
        this.writer = writer;
        log.MessageReceived += Write;
    }

    public string? Path { get; private init; }

    /// <summary>Starts writing <paramref name="log"/> to <see cref="FileName"/> in <paramref name="folder"/>; null, with the reason, when the file cannot be made.</summary>
    public static LogFile? Open(string folder, LogHub log, out string? problem)
    {
        string path = System.IO.Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            problem = null;
            return new LogFile(log, new StreamWriter(stream) { AutoFlush = true }) { Path = path };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"The game's log cannot be written to {path}: {e.Message}";
            return null;
        }
    }

    public void Dispose()
    {
        log.MessageReceived -= Write;
        writer.Dispose();
    }

    private void Write(string text, string stackTrace, LogType type)
    {
        try
        {
            writer.WriteLine(LogHub.Line(text, type));
            if (type is LogType.Error or LogType.Exception && stackTrace.Length > 0) writer.WriteLine(stackTrace);
        }
        catch (IOException)
        {
            // A full disk must not stop the game; the console still gets the problems.
        }
    }
}
