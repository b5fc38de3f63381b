/*
 * Runs iterator bodies as routines, each tracked by a RoutineRun in the running list. Starting one
 * advances it at once to its first wait; ResumeDue then advances those whose wait is over. Advance
 * steps the innermost body and Wait records what it yielded, which IsWaitOver tests on later
 * frames. Stopping or finishing only sets IsDone; RecycleDone, at the end of ResumeDue, removes
 * the records and moves them to the spares.
 */
using System.Collections;

namespace SushiBelt.Engine;

/// <summary>Resumes timed routines once per frame, after the frame steps.</summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<RoutineRun> running = [];
    private readonly Stack<RoutineRun> spare = new();

    internal RoutineScheduler(World world) => this.world = world;

    public int Count => running.Count;

    internal Routine Start(Behaviour owner, IEnumerator body) => CanStart(owner) ? Run(owner, body, null) : default;

    /// <summary>
    /// CanStart is asked first, so a refused start takes no iterator from the source.
    /// </summary>
    internal Routine Start(Behaviour owner, ReusableRoutine source) => CanStart(owner) ? Run(owner, source.Take(), source) : default;

    private Routine Run(Behaviour owner, IEnumerator body, ReusableRoutine? source)
    {
        if (!spare.TryPop(out RoutineRun? routine)) routine = new RoutineRun();
        routine.Begin(owner, body, source);
        running.Add(routine);
        var handle = new Routine(routine);
        // The body runs here up to its first wait, so the returned handle may already be done. The
        // run is listed beforehand, so a StopAll called from the body finds it.
        Advance(routine);
        return handle;
    }

    private bool CanStart(Behaviour owner)
    {
        if (owner.GameObject.ActiveInHierarchy && !owner.IsDestroyed) return true;
        world.Log.Warning($"A routine cannot start on {owner}: its object is inactive.");
        return false;
    }

    internal void StopAll(Behaviour owner)
    {
        for (int i = 0; i < running.Count; i++)
        {
            // Only marked, not removed: a body may call this during ResumeDue, whose loop relies
            // on stable indices.
            if (running[i].Owner == owner) running[i].IsDone = true;
        }
    }

    /// <summary>Stops the routines of every behaviour on an object that stopped being active.</summary>
    internal void StopAll(GameObject obj)
    {
        for (int i = 0; i < running.Count; i++)
        {
            if (running[i].Owner.GameObject == obj) running[i].IsDone = true;
        }
    }

    internal void ResumeDue()
    {
        // Runs started by resumed bodies land beyond this count; they have already taken their
        // first step and wait for the next pass.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            RoutineRun routine = running[i];
            if (routine.IsDone) continue;
            // An inactive owner ends the run for good; reactivating the object does not resume it.
            if (routine.Owner.IsDestroyed || !routine.Owner.GameObject.ActiveInHierarchy)
            {
                routine.IsDone = true;
                continue;
            }
            if (IsWaitOver(routine)) Advance(routine);
        }
        RecycleDone();
    }

    // Keeps the order of the runs left; a finished run's record waits in the spares for a later start.
    private void RecycleDone()
    {
        // Compacts in place: with A, B, C and B done, A stays at 0, C moves to 1, and
        // RemoveRange(2, 1) drops the leftover slot.
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            RoutineRun routine = running[i];
            if (routine.IsDone)
            {
                routine.End();
                spare.Push(routine);
                continue;
            }
            running[kept++] = routine;
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private bool IsWaitOver(RoutineRun routine)
    {
        Clock clock = world.Clock;
        // A wait begun in frame 10 cannot end before frame 11, even one of zero seconds, and its
        // condition is not called until then.
        if (clock.FrameCount <= routine.WaitFrame) return false;
        return routine.Kind switch
        {
            RoutineRun.WaitKind.NextFrame => true,
            RoutineRun.WaitKind.Scaled => clock.SinceStart >= routine.WakeAt,
            RoutineRun.WaitKind.Unscaled => clock.UnscaledSinceStart >= routine.WakeAt,
            RoutineRun.WaitKind.Until => routine.Condition!(),
            RoutineRun.WaitKind.While => !routine.Condition!(),
            RoutineRun.WaitKind.Other => routine.Awaited.IsDone,
            _ => true,
        };
    }

    private void Advance(RoutineRun routine)
    {
        while (true)
        {
            // Tested on each turn because the body may have stopped its own run during MoveNext.
            if (routine.IsDone) return;
            IEnumerator top = routine.Top;
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                world.Log.Exception(e);
                // An exception in a nested body ends the whole run; the bodies waiting on it are
                // not resumed.
                routine.IsDone = true;
                return;
            }
            if (!more)
            {
                // When a nested body ends, the one that yielded it continues in this same call,
                // without losing a frame.
                if (!routine.Unnest())
                {
                    routine.IsDone = true;
                    return;
                }
                continue;
            }
            object? yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                // The nested body takes its first step on the next turn of the loop, in the same
                // frame.
                routine.Nest(nested);
                continue;
            }
            Wait(routine, yielded);
            return;
        }
    }

    private void Wait(RoutineRun routine, object? yielded)
    {
        Clock clock = world.Clock;
        routine.WaitFrame = clock.FrameCount;
        routine.Condition = null;
        routine.Awaited = default;
        switch (yielded)
        {
            case WaitForSeconds w:
                routine.Kind = RoutineRun.WaitKind.Scaled;
                routine.WakeAt = clock.SinceStart + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                routine.Kind = RoutineRun.WaitKind.Unscaled;
                routine.WakeAt = clock.UnscaledSinceStart + w.Seconds;
                break;
            case WaitUntil w:
                routine.Kind = RoutineRun.WaitKind.Until;
                routine.Condition = w.Condition;
                break;
            case WaitWhile w:
                routine.Kind = RoutineRun.WaitKind.While;
                routine.Condition = w.Condition;
                break;
            case Routine other:
                routine.Kind = RoutineRun.WaitKind.Other;
                // The awaited run's place in the list matters: if it ends earlier in the pass,
                // this run resumes in that pass, otherwise in the next. A default handle counts as
                // done, so it waits one frame.
                routine.Awaited = other;
                break;
            // Null and any value not matched above wait one frame.
            default:
                routine.Kind = RoutineRun.WaitKind.NextFrame;
                break;
        }
    }
}
