using System.Collections;

namespace SushiBelt.Engine;

/// <summary>Resumes timed routines once per frame, after the frame steps.</summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Routine> running = [];

    internal RoutineScheduler(World world) => this.world = world;

    public int Count => running.Count;

    internal Routine? Start(Behaviour owner, IEnumerator body)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            world.Log.Warning($"A routine cannot start on {owner}: its object is inactive.");
            return null;
        }
        var routine = new Routine(owner, body);
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine? routine)
    {
        if (routine is not null) routine.IsDone = true;
    }

    internal void StopAll(Behaviour owner)
    {
        for (int i = 0; i < running.Count; i++)
        {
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
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine routine = running[i];
            if (routine.IsDone) continue;
            if (routine.Owner.IsDestroyed || !routine.Owner.GameObject.ActiveInHierarchy)
            {
                routine.IsDone = true;
                continue;
            }
            if (IsWaitOver(routine)) Advance(routine);
        }
        running.RemoveAll(static r => r.IsDone);
    }

    private bool IsWaitOver(Routine routine)
    {
        Clock clock = world.Clock;
        if (clock.FrameCount <= routine.WaitFrame) return false;
        return routine.Kind switch
        {
            Routine.WaitKind.NextFrame => true,
            Routine.WaitKind.Scaled => clock.SinceStart >= routine.WakeAt,
            Routine.WaitKind.Unscaled => clock.UnscaledSinceStart >= routine.WakeAt,
            Routine.WaitKind.Until => routine.Condition!(),
            Routine.WaitKind.While => !routine.Condition!(),
            Routine.WaitKind.Other => routine.Awaited!.IsDone,
            _ => true,
        };
    }

    private void Advance(Routine routine)
    {
        while (true)
        {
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
                routine.IsDone = true;
                return;
            }
            if (!more)
            {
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
                routine.Nest(nested);
                continue;
            }
            Wait(routine, yielded);
            return;
        }
    }

    private void Wait(Routine routine, object? yielded)
    {
        Clock clock = world.Clock;
        routine.WaitFrame = clock.FrameCount;
        routine.Condition = null;
        routine.Awaited = null;
        switch (yielded)
        {
            case WaitForSeconds w:
                routine.Kind = Routine.WaitKind.Scaled;
                routine.WakeAt = clock.SinceStart + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                routine.Kind = Routine.WaitKind.Unscaled;
                routine.WakeAt = clock.UnscaledSinceStart + w.Seconds;
                break;
            case WaitUntil w:
                routine.Kind = Routine.WaitKind.Until;
                routine.Condition = w.Condition;
                break;
            case WaitWhile w:
                routine.Kind = Routine.WaitKind.While;
                routine.Condition = w.Condition;
                break;
            case Routine other:
                routine.Kind = Routine.WaitKind.Other;
                routine.Awaited = other;
                break;
            default:
                routine.Kind = Routine.WaitKind.NextFrame;
                break;
        }
    }
}
