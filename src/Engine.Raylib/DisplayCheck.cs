namespace SushiBelt.WindowHost;

/// <summary>
/// Tells whether a window can open. Creating one without an X display crashes the process outright, so the
/// host asks first and says plainly what is missing.
/// </summary>
public static class DisplayCheck
{
    private const string SocketFolder = "/tmp/.X11-unix";

    /// <summary>Why no window can open here, or none when one can.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        return Problem(Environment.GetEnvironmentVariable("DISPLAY"), Directory.Exists, File.Exists);
    }

    internal static string? Problem(string? display, Func<string, bool> folderExists, Func<string, bool> fileExists)
    {
        if (string.IsNullOrWhiteSpace(display))
            return "No display: DISPLAY is not set. Start the game from a desktop session, under xvfb-run, or with --headless.";
        int colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        string host = display[..colon];
        if (host.Length > 0 && host != "unix") return null;
        string number = display[(colon + 1)..];
        int dot = number.IndexOf('.');
        if (dot >= 0) number = number[..dot];
        if (!int.TryParse(number, out int n) || !folderExists(SocketFolder)) return null;
        return fileExists($"{SocketFolder}/X{n}")
            ? null
            : $"No display: nothing serves DISPLAY={display} (no {SocketFolder}/X{n}). Start the game from a desktop session, under xvfb-run, or with --headless.";
    }
}
