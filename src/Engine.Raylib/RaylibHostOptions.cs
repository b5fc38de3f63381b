namespace SushiBelt.WindowHost;

/// <summary>How the window host opens its window and when it stops.</summary>
public sealed record RaylibHostOptions
{
    public string Title { get; init; } = "SushiBelt";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Frames per second when the game sets no target of its own.</summary>
    public int DefaultFrameRate { get; init; } = 60;

    /// <summary>Frames per second while the window is unfocused or minimised; 0 keeps the full rate.</summary>
    public int BackgroundFrameRate { get; init; } = 10;

    /// <summary>Where the window's size, place, fullscreen and antialiasing are remembered; none opens it as new each time.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>Antialiasing asked for now; it is remembered. None keeps the remembered choice.</summary>
    public bool? Msaa { get; init; }

    /// <summary>Close after this many drawn frames; none runs until the window closes or the game quits.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>A PNG to save of the last frame when <see cref="FrameLimit"/> is reached.</summary>
    public string? FinalScreenshot { get; init; }

    /// <summary>Where F12 saves screenshots when the world has no data folder.</summary>
    public string ScreenshotFolderFallback { get; init; } = Directory.GetCurrentDirectory();
}
