namespace SushiBelt.Engine;

/// <summary>Saves what the window shows to a PNG file at the end of the frame being drawn.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Asks for a capture to <paramref name="path"/> (relative paths start at the current directory). The folder
    /// must exist; a failed write is logged. Without a window (headless) the request stays pending.
    /// </summary>
    public static CaptureRequest? Capture(string path) => Capture(World.Current, path);

    public static CaptureRequest? Capture(World world, string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.IndexOf('\0') >= 0)
        {
            world.Log.Error($"Cannot capture the screen to \"{path}\": not a file path.");
            return null;
        }
        return world.Rendering.RequestCapture(path);
    }
}
