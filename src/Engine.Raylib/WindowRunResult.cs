namespace SushiBelt.WindowHost;

/// <summary>How a window run ended, with its frame figures.</summary>
public sealed record WindowRunResult(bool Succeeded, string? Problem, int FramesDrawn, double Seconds, double BusySeconds)
{
    public static WindowRunResult Failed(string problem) => new(false, problem, 0, 0, 0);

    /// <summary>Frames per second over the whole run, waiting included.</summary>
    public double FramesPerSecond => Seconds > 0 ? FramesDrawn / Seconds : 0;

    /// <summary>Milliseconds of work (step, draw, present) per frame, without the wait for the next one.</summary>
    public double BusyMillisecondsPerFrame => FramesDrawn > 0 ? BusySeconds * 1000 / FramesDrawn : 0;
}
