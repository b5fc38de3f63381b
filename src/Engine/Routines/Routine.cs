using System.Collections;

namespace SushiBelt.Engine;

/// <summary>A running timed routine. Yield null for the next frame, a wait object, a nested routine or another <see cref="Routine"/>.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new(2);

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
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
