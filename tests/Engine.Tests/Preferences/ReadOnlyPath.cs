using System.Diagnostics;

namespace SushiBelt.Engine.Tests.Preferences;

/// <summary>
/// Makes a file or folder refuse writes for a test, even to root (who ignores permission bits): the immutable
/// flag where the file system has one, the permission bits otherwise. Undone on dispose.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal sealed class ReadOnlyPath : IDisposable
{
    private readonly string path;
    private readonly UnixFileMode? previousMode;

    private ReadOnlyPath(string path, UnixFileMode? previousMode)
    {
        this.path = path;
        this.previousMode = previousMode;
    }

    public static ReadOnlyPath Make(string path)
    {
        if (Chattr("+i", path)) return new ReadOnlyPath(path, null);
        UnixFileMode mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        return new ReadOnlyPath(path, mode);
    }

    public void Dispose()
    {
        if (previousMode is { } mode) File.SetUnixFileMode(path, mode);
        else Chattr("-i", path);
    }

    private static bool Chattr(string flag, string path)
    {
        try
        {
            using Process? process = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true, UseShellExecute = false });
            if (process is null) return false;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
