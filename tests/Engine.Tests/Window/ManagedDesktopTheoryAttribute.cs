namespace SushiBelt.Engine.Tests.Window;

/// <summary>A test on a desktop of its own with a window manager: skipped, with the reason, where the X tools are missing.</summary>
public sealed class ManagedDesktopTheoryAttribute : TheoryAttribute
{
    public ManagedDesktopTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux() || !ManagedDesktop.Installed)
            Skip = $"Needs Linux with {string.Join(", ", ManagedDesktop.Tools)} installed.";
    }

    /// <summary>
    /// The test sends SIGINT to the game. A process started with SIGINT ignored (a background job of a
    /// non-interactive shell, nohup) hands that on to the game, which then rightly ignores it too.
    /// </summary>
    public bool NeedsInterrupt
    {
        get;
        set
        {
            field = value;
            if (value && Skip is null && InterruptIgnored())
                Skip = "SIGINT is ignored in this process (started as a background job), and so in the game it starts.";
        }
    }

    private static bool InterruptIgnored()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
        {
            if (!line.StartsWith("SigIgn:", StringComparison.Ordinal)) continue;
            ulong ignored = Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16);
            return (ignored & (1UL << (2 - 1))) != 0;
        }
        return false;
    }
}
