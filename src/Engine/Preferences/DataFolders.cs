namespace SushiBelt.Engine;

/// <summary>Where the game keeps its files for the current user.</summary>
public static class DataFolders
{
    public const string AppFolderName = "SushiBelt";

    /// <summary>
    /// <paramref name="overrideDir"/> when given (the command line's data folder); otherwise the per-user data
    /// folder: $XDG_DATA_HOME/SushiBelt or ~/.local/share/SushiBelt on Linux, the OS application-data folder
    /// elsewhere. The result is a full path; the folder is not created.
    /// </summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(overrideDir, CurrentPlatform(), Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    internal static string Resolve(string? overrideDir, DataFolderPlatform platform,
        Func<string, string?> environmentVariable, Func<Environment.SpecialFolder, string> knownFolder)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        string root = platform switch
        {
            DataFolderPlatform.Windows => knownFolder(Environment.SpecialFolder.ApplicationData),
            // On macOS .NET maps this one to ~/Library/Application Support.
            DataFolderPlatform.MacOS => knownFolder(Environment.SpecialFolder.LocalApplicationData),
            _ => XdgDataHome(environmentVariable, knownFolder),
        };
        return Path.GetFullPath(Path.Combine(root, AppFolderName));
    }

    // The XDG rules say a relative value is invalid and must be ignored.
    private static string XdgDataHome(Func<string, string?> environmentVariable, Func<Environment.SpecialFolder, string> knownFolder)
    {
        string? xdg = environmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)) return xdg;
        return Path.Combine(knownFolder(Environment.SpecialFolder.UserProfile), ".local", "share");
    }

    private static DataFolderPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? DataFolderPlatform.Windows
        : OperatingSystem.IsMacOS() ? DataFolderPlatform.MacOS
        : DataFolderPlatform.Unix;
}
