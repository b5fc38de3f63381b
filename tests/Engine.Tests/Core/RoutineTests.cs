/*
 * Checks when coroutines run, wait, nest and stop, on a host whose frames last 0.1 seconds. Most
 * tests start MarkAfter, which notes the frame number at its start and again after its wait, so
 * the two marks show how long the wait took. Nesting is checked through a list of names instead. A
 * start runs the routine at once up to its first wait, so its first mark appears before any frame
 * is stepped.
 */
using System.Collections;

namespace SushiBelt.Engine.Tests.Core;

public sealed class RoutineTests
{
    private readonly World world = new();
    private readonly HeadlessHost host;
    private readonly Recorder owner;
    private readonly List<int> marks = [];

    public RoutineTests()
    {
        host = new HeadlessHost(world, 0.1f);
        Recorder.Sink = null;
        owner = new GameObject("owner").AddComponent<Recorder>();
    }

    /// <summary>
    /// One mark means still waiting or stopped; two mean the wait has ended.
    /// </summary>
    private IEnumerator MarkAfter(object? wait)
    {
        marks.Add(Time.FrameCount);
        yield return wait;
        marks.Add(Time.FrameCount);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once()
    {
        owner.StartCoroutine(MarkAfter(null));
        Assert.Equal([0], marks);
        host.Frame();
        Assert.Equal([0, 1], marks);
    }

    [Fact]
    public void A_zero_wait_ends_on_the_next_frame_not_the_same_one()
    {
        host.Frame();
        owner.OnUpdate = () =>
        {
            // The check on marks starts the routine in one update only; without it later frames
            // would start more.
            if (marks.Count == 0) owner.StartCoroutine(MarkAfter(new WaitForSeconds(0f)));
        };
        host.Frame();
        // The routine started during frame 2, and even a wait of zero must not resume it within
        // that frame.
        Assert.Equal([2], marks);
        host.Frame();
        Assert.Equal([2, 3], marks);
    }

    [Fact]
    public void Waits_count_scaled_time()
    {
        owner.StartCoroutine(MarkAfter(new WaitForSeconds(1f)));
        // Nine frames make 0.9 seconds, just short of the wait; the tenth completes it.
        host.RunFrames(9);
        Assert.Single(marks);
        host.Frame();
        Assert.Equal([0, 10], marks);
    }

    [Fact]
    public void Waits_are_frozen_at_time_scale_zero_and_run_twice_as_fast_at_two()
    {
        owner.StartCoroutine(MarkAfter(new WaitForSeconds(1f)));
        Time.TimeScale = 0f;
        host.RunFrames(100);
        Assert.Single(marks);
        Time.TimeScale = 2f;
        host.RunFrames(5);
        // The 100 frames at scale zero count for nothing. At scale two each frame counts 0.2
        // seconds, so 5 more finish the wait, at frame 105.
        Assert.Equal([0, 105], marks);
    }

    [Fact]
    public void Realtime_waits_run_on_while_time_is_stopped()
    {
        Time.TimeScale = 0f;
        owner.StartCoroutine(MarkAfter(new WaitForSecondsRealtime(0.5f)));
        host.RunFrames(5);
        // 0.5 seconds take 5 frames of 0.1, even though scaled time stands still.
        Assert.Equal([0, 5], marks);
    }

    [Fact]
    public void Nested_routines_and_awaited_routines_finish_before_the_outer_one_goes_on()
    {
        var order = new List<string>();
        IEnumerator Inner()
        {
            order.Add("inner start");
            yield return new WaitForSeconds(0.2f);
            order.Add("inner end");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            order.Add("after nested");
            // Here the inner routine is started on its own and awaited by its handle, while the
            // first one is yielded directly as an iterator. Both must finish before Outer goes on.
            yield return owner.StartCoroutine(Inner());
            order.Add("after awaited");
        }
        owner.StartCoroutine(Outer());
        host.RunFrames(10);
        Assert.Equal(["inner start", "inner end", "after nested", "inner start", "inner end", "after awaited"], order);
    }

    [Fact]
    public void Routines_nested_three_deep_unwind_one_level_at_a_time()
    {
        var order = new List<string>();
        IEnumerator Level(int depth)
        {
            order.Add($"enter {depth}");
            if (depth < 3) yield return Level(depth + 1);
            else yield return new WaitForSeconds(0.2f);
            order.Add($"leave {depth}");
        }
        owner.StartCoroutine(Level(1));
        // All three levels are entered inside StartCoroutine, before a single frame: yielding an
        // iterator starts it at once.
        Assert.Equal(["enter 1", "enter 2", "enter 3"], order);
        host.RunFrames(10);
        Assert.Equal(["enter 1", "enter 2", "enter 3", "leave 3", "leave 2", "leave 1"], order);
    }

    [Fact]
    public void Deactivating_or_destroying_the_owner_stops_its_routines()
    {
        owner.StartCoroutine(MarkAfter(new WaitForSeconds(0.2f)));
        // Switching the owner off ends the routine for good; switching it on again must not resume
        // it.
        owner.GameObject.SetActive(false);
        owner.GameObject.SetActive(true);
        host.RunFrames(5);
        Assert.Single(marks);

        var other = new GameObject("other").AddComponent<Recorder>();
        other.StartCoroutine(MarkAfter(new WaitForSeconds(0.2f)));
        world.DestroyNow(other.GameObject);
        host.RunFrames(5);
        // One starting mark from each routine; neither gets as far as its second.
        Assert.Equal(2, marks.Count);
    }

    [Fact]
    public void A_wait_object_can_be_shared_by_many_routines()
    {
        var shared = new WaitForSeconds(0.3f);
        owner.StartCoroutine(MarkAfter(shared));
        host.Frame();
        owner.StartCoroutine(MarkAfter(shared));
        host.RunFrames(3);
        // The wait object must hold no progress of its own. The routines start at frames 0 and 1
        // and each waits 3 frames, so they resume at 3 and 4.
        Assert.Equal([0, 1, 3, 4], marks);
    }

    [Fact]
    public void Wait_until_tests_its_condition_each_frame()
    {
        bool open = false;
        owner.StartCoroutine(MarkAfter(new WaitUntil(() => open)));
        host.RunFrames(3);
        open = true;
        host.Frame();
        // The condition turns true after frame 3, so the test in frame 4 is the first to see it.
        Assert.Equal([0, 4], marks);
    }
}
