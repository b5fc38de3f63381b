namespace SushiBelt.WindowHost;

/// <summary>What the window remembers between runs: its windowed size and place, fullscreen, and antialiasing.</summary>
public sealed record WindowSettings
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Top-left corner on the desktop; none lets the system place the window.</summary>
    public int? X { get; init; }

    public int? Y { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>4× multisampling; off unless asked for, as software GL pays for it on every pixel.</summary>
    public bool Msaa { get; init; }
}
