namespace SushiBelt.Engine;

/// <summary>A wait of unscaled time; runs on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
