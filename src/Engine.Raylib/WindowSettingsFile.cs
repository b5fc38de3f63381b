using System.Text.Json;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>
/// Keeps <see cref="WindowSettings"/> in a small JSON file. A missing or unreadable file gives the defaults; a
/// save replaces the file whole, so a crash never leaves half of one.
/// </summary>
public static class WindowSettingsFile
{
    public const string FileName = "window.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public static WindowSettings Load(string path, LogHub log)
    {
        if (!File.Exists(path)) return new WindowSettings();
        try
        {
            return Sane(JsonSerializer.Deserialize<WindowSettings>(File.ReadAllText(path), Json) ?? new WindowSettings());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"The window settings in {path} cannot be read ({e.Message}); the window opens as it does the first time.");
            return new WindowSettings();
        }
    }

    public static void Save(string path, WindowSettings settings, LogHub log)
    {
        string temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(temporary, JsonSerializer.Serialize(settings, Json));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window settings cannot be saved to {path}: {e.Message}");
        }
    }

    /// <summary>A size too small to use, or absurdly large, falls back to the default size.</summary>
    internal static WindowSettings Sane(WindowSettings settings)
    {
        var defaults = new WindowSettings();
        bool usable = settings.Width is >= 320 and <= 16384 && settings.Height is >= 240 and <= 16384;
        return usable ? settings : settings with { Width = defaults.Width, Height = defaults.Height };
    }
}
