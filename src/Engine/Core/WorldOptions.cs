namespace SushiBelt.Engine;

/// <summary>How a world starts: its random seed, its store, its screen and where its files go.</summary>
public sealed record WorldOptions
{
    public int Seed { get; init; } = 12345;

    /// <summary>The player's progress; an in-memory store when none is given.</summary>
    public IPreferenceStore? Preferences { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>Folder for the store, reports and screenshots; none keeps everything in memory.</summary>
    public string? DataFolder { get; init; }
}
