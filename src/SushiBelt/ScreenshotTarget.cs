namespace SushiBelt;

/// <summary>Checks made on the --screenshot file before the window opens, so a long run does not end in a failed save.</summary>
public static class ScreenshotTarget
{
    public static bool IsPng(string path) => Path.GetExtension(path).Equals(".png", StringComparison.OrdinalIgnoreCase);

    /// <summary>Why a picture cannot be saved at <paramref name="path"/>; null when it can.</summary>
    public static string? Problem(string path)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full) ?? full;
        if (Directory.Exists(full)) return $"The screenshot {full} is a folder.";
        if (!Directory.Exists(folder)) return $"The folder {folder} for the screenshot does not exist.";
        try
        {
            // A file made and dropped at once proves the folder takes new files, whatever its permissions say.
            using var probe = new FileStream(Path.Combine(folder, $".sushibelt-write-check-{Environment.ProcessId}"),
                FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The screenshot cannot be saved in {folder}: {e.Message}";
        }
    }
}
