namespace SushiBelt.Engine;

/// <summary>
/// The world's log: every line goes to the subscribers and, when set, to a writer: information lines to
/// <see cref="InfoEcho"/>, warnings, errors and exceptions to <see cref="ProblemEcho"/>.
/// </summary>
public sealed class LogHub
{
    private readonly List<LogMessage> history = [];

    /// <summary>Raised for every message with its text, stack trace and type.</summary>
    public event Action<string, string, LogType>? MessageReceived;

    /// <summary>Where information lines are echoed (standard output with --verbose); none in tests.</summary>
    public TextWriter? InfoEcho { get; set; }

    /// <summary>Where warnings, errors and exceptions are echoed (standard error in the executable); none in tests.</summary>
    public TextWriter? ProblemEcho { get; set; }

    /// <summary>How many recent messages <see cref="History"/> keeps.</summary>
    public int HistoryLimit { get; set; } = 1000;

    public IReadOnlyList<LogMessage> History => history;

    public void Info(string text) => Write(text, string.Empty, LogType.Log);

    public void Warning(string text) => Write(text, string.Empty, LogType.Warning);

    public void Error(string text) => Write(text, Environment.StackTrace, LogType.Error);

    public void Exception(Exception exception) =>
        Write($"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? string.Empty, LogType.Exception);

    public void Write(string text, string stackTrace, LogType type)
    {
        if (history.Count >= HistoryLimit) history.RemoveAt(0);
        history.Add(new LogMessage(text, stackTrace, type));
        if (type == LogType.Log) InfoEcho?.WriteLine(text);
        else ProblemEcho?.WriteLine(Line(text, type));
        MessageReceived?.Invoke(text, stackTrace, type);
    }

    /// <summary>How a line reads in a file or on the console: information as it is, the rest marked with its type.</summary>
    public static string Line(string text, LogType type) => type == LogType.Log ? text : $"[{type}] {text}";

    public bool Contains(string text)
    {
        for (int i = 0; i < history.Count; i++)
        {
            if (history[i].Text == text) return true;
        }
        return false;
    }

    public int Count(string text)
    {
        int n = 0;
        for (int i = 0; i < history.Count; i++)
        {
            if (history[i].Text == text) n++;
        }
        return n;
    }
}
