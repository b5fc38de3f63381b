using System.Collections;

namespace SushiBelt.Engine;

/// <summary>
/// The scheduler's record of one run of a routine. Records are reused once a run is over; the run number tells a
/// <see cref="Routine"/> handle of an earlier run from the present one.
/// </summary>
internal sealed class RoutineRun
{
    // Most routines never yield a nested one: the stack of those waiting below is made on the first nesting.
    private Stack<IEnumerator>? below;

    /// <summary>Counts the runs this record carried; a handle holds the number of its own.</summary>
    public int Number { get; private set; }

    public Behaviour Owner { get; private set; } = null!;

    /// <summary>The innermost body now running.</summary>
    public IEnumerator Top { get; private set; } = null!;

    /// <summary>Where the outermost body came from and goes back to, when it is reused.</summary>
    public ReusableRoutine? Source { get; private set; }

    private IEnumerator Outermost { get; set; } = null!;

    public bool IsDone { get; set; }

    public WaitKind Kind { get; set; }
    public float WakeAt { get; set; }
    public int WaitFrame { get; set; }
    public Func<bool>? Condition { get; set; }
    public Routine Awaited { get; set; }

    public void Begin(Behaviour owner, IEnumerator body, ReusableRoutine? source)
    {
        Number++;
        Owner = owner;
        Top = Outermost = body;
        Source = source;
        IsDone = false;
    }

    /// <summary>Lets go of everything the finished run held, handing a reusable body back to its source.</summary>
    public void End()
    {
        Source?.Return(Outermost);
        Source = null;
        Owner = null!;
        Top = Outermost = null!;
        below?.Clear();
        Condition = null;
        Awaited = default;
        // A handle of the run just ended must not see or stop the next one.
        Number++;
    }

    public void Nest(IEnumerator nested)
    {
        (below ??= new Stack<IEnumerator>(2)).Push(Top);
        Top = nested;
    }

    /// <summary>Leaves the finished innermost body; false when it was the outermost.</summary>
    public bool Unnest()
    {
        if (below is null || !below.TryPop(out IEnumerator? outer)) return false;
        Top = outer;
        return true;
    }

    public enum WaitKind
    {
        NextFrame,
        Scaled,
        Unscaled,
        Until,
        While,
        Other,
    }
}
