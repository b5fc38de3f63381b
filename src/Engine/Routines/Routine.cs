namespace SushiBelt.Engine;

/// <summary>
/// A handle to one run of a timed routine: yield it from another routine to wait for it, or stop it. The record
/// behind it is reused for later runs once this one is over, so the handle reads only its own run.
/// The default handle stands for a routine that never ran.
/// </summary>
public readonly struct Routine : IEquatable<Routine>
{
    private readonly RoutineRun? run;
    private readonly int number;

    internal Routine(RoutineRun run)
    {
        this.run = run;
        number = run.Number;
    }

    /// <summary>True once this run has ended or was stopped, and for the default handle.</summary>
    public bool IsDone => run is null || run.Number != number || run.IsDone;

    internal void Stop()
    {
        if (!IsDone) run!.IsDone = true;
    }

    public bool Equals(Routine other) => run == other.run && number == other.number;

    public override bool Equals(object? obj) => obj is Routine other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(run, number);

    public static bool operator ==(Routine left, Routine right) => left.Equals(right);

    public static bool operator !=(Routine left, Routine right) => !left.Equals(right);
}
