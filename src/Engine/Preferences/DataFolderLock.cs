namespace SushiBelt.Engine;

/// <summary>
/// Keeps one game per data folder: an exclusive OS lock on a file in it, held for the game's lifetime. The OS
/// drops the lock when the process ends however it ends, so a killed game leaves nothing stale behind.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "SushiBelt.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>Takes the lock, creating the folder when missing; null when another game holds it.</summary>
    /// <exception cref="IOException">The folder or the lock file cannot be made (a read-only folder, say).</exception>
    /// <exception cref="UnauthorizedAccessException">The same, refused by permissions.</exception>
    public static DataFolderLock? TryTake(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            return new DataFolderLock(Open(path));
        }
        catch (IOException e) when (IsHeldByAnother(e))
        {
            return null;
        }
    }

    public void Dispose() => file.Dispose();

    // Windows reports a sharing or lock violation; on Unix the failed flock's EWOULDBLOCK comes through as the errno.
    private static bool IsHeldByAnother(IOException e) =>
        e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021)
        || (OperatingSystem.IsLinux() && e.HResult == 11)
        || (OperatingSystem.IsMacOS() && e.HResult == 35);

    private static FileStream Open(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // A lock file that is read-only still takes the lock through a read-only handle.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }
}
