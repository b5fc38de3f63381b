using System.Collections;

namespace SushiBelt.Engine;

/// <summary>A running timed routine. Yield null for the next frame, a wait object, a nested routine or another <see cref="Routine"/>.</summary>
public sealed class Routine
{
    // Most routines never yield a nested one: the stack of those waiting below is made on the first nesting.
    private Stack<IEnumerator>? below;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Top = body;
    }

    /// <summary>The innermost body now running.</summary>
    internal IEnumerator Top { get; private set; }

    internal void Nest(IEnumerator nested)
    {
        (below ??= new Stack<IEnumerator>(2)).Push(Top);
        Top = nested;
    }

    /// <summary>Leaves the finished innermost body; false when it was the outermost.</summary>
    internal bool Unnest()
    {
        if (below is null || !below.TryPop(out IEnumerator? outer)) return false;
        Top = outer;
        return true;
    }

    public Behaviour Owner { get; }

    public bool IsDone { get; internal set; }

    internal WaitKind Kind { get; set; }
    internal float WakeAt { get; set; }
    internal int WaitFrame { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal Routine? Awaited { get; set; }

    internal enum WaitKind
    {
        NextFrame,
        Scaled,
        Unscaled,
        Until,
        While,
        Other,
    }
}
