namespace SushiBelt.Engine;

/// <summary>One line written to the log, as its subscribers receive it.</summary>
public readonly record struct LogMessage(string Text, string StackTrace, LogType Type);
