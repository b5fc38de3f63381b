namespace SushiBelt;

/// <summary>What the program's exit code says.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>The command line was not understood (the parser's own code).</summary>
    public const int Usage = 1;

    public const int NoDisplay = 2;

    public const int UnknownScene = 3;

    /// <summary>The window could not run, or the screenshot asked for was not saved.</summary>
    public const int WindowFailed = 4;

    /// <summary>Another game holds the data folder.</summary>
    public const int AlreadyRunning = 5;
}
