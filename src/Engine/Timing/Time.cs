/*
 * Passes reads and writes to the clock of whichever world is current at that moment.
 */
namespace SushiBelt.Engine;

/// <summary>Shortcuts to the current world's clock.</summary>
public static class Time
{
    /// <summary>
    /// Inside a physics step this is the fixed 0.02, not the frame's length.
    /// </summary>
    public static float DeltaTime => World.Current.Clock.DeltaTime;

    public static float UnscaledDeltaTime => World.Current.Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.FixedStep;

    public static float TimeScale
    {
        get => World.Current.Clock.TimeScale;
        // The clock keeps its old scale when given a negative or non-finite value.
        set => World.Current.Clock.TimeScale = value;
    }

    public static float SinceStart => World.Current.Clock.SinceStart;

    public static float UnscaledSinceStart => World.Current.Clock.UnscaledSinceStart;

    public static int FrameCount => World.Current.Clock.FrameCount;

    public static int TargetFrameRate
    {
        get => World.Current.Clock.TargetFrameRate;
        set => World.Current.Clock.TargetFrameRate = value;
    }
}
