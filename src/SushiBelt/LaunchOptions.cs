using SushiBelt.Game;

namespace SushiBelt;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? DataFolder { get; init; }

    public string? Scene { get; init; }

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public bool Headless { get; init; }

    public float? Seconds { get; init; }

    public int? Seed { get; init; }

    /// <summary>Antialiasing on or off, remembered for later runs; none keeps the remembered choice.</summary>
    public bool? Msaa { get; init; }

    /// <summary>Print information lines on the console too.</summary>
    public bool Verbose { get; init; }

    public bool DebugDraw { get; init; }

    /// <summary>The scripted player drives the pointer.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Values stored before the first scene, in the order given.</summary>
    public IReadOnlyList<StoredSetting> Settings { get; init; } = [];
}
