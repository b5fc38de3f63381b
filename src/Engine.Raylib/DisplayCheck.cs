namespace SushiBelt.WindowHost;

/// <summary>
/// Tells whether a window can open. Creating one on a display that cannot be reached crashes the process outright,
/// so the host first connects to the X server itself and says plainly what is missing.
/// </summary>
public static class DisplayCheck
{
    private const string Advice = "Start the game from a desktop session, under xvfb-run, or with --headless.";

    /// <summary>Why no window can open here, or none when one can.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        return Problem(Environment.GetEnvironmentVariable("DISPLAY"), X11Connection.Probe);
    }

    /// <summary>The check itself: <paramref name="probe"/> tries the display and gives why it failed, or none.</summary>
    internal static string? Problem(string? display, Func<string, string?> probe)
    {
        if (string.IsNullOrWhiteSpace(display)) return $"No display: DISPLAY is not set. {Advice}";
        string? failure = probe(display);
        return failure is null ? null : $"No display: {failure} {Advice}";
    }
}
