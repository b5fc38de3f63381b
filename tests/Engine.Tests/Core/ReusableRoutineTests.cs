/*
 * Checks that a routine started again and again from one ReusableRoutine behaves like a fresh
 * iterator each time, and that doing so stops allocating. Summing writes its running state into
 * marks, so a local kept from an earlier run would change the numbers. The tests start runs on a
 * shared owner, step the host by frames and compare marks or the handles. throwAt and marks are
 * shared by the runs in a test, so they are reset between phases.
 */
using System.Collections;
using SushiBelt.Engine.Tests.Simulation;

namespace SushiBelt.Engine.Tests.Core;

public sealed class ReusableRoutineTests
{
    /// <summary>
    /// Summing adds 0, 1 and 2, marking 0, 1 and 3, and at its end marks the negated sum.
    /// </summary>
    private static readonly int[] FreshRun = [0, 1, 3, -3];

    private readonly World world = new();
    private readonly HeadlessHost host;
    private readonly Recorder owner;
    private readonly List<int> marks = [];
    /// <summary>
    /// The loop index at which Summing throws; -1 matches none, so it runs to its end.
    /// </summary>
    private int throwAt = -1;

    public ReusableRoutineTests()
    {
        world.MakeCurrent();
        host = new HeadlessHost(world, 0.1f);
        // Must come before the owner is created: with no sink the owner writes to a list of its
        // own.
        Recorder.Sink = null;
        owner = new GameObject("owner").AddComponent<Recorder>();
    }

    // A hoisted local and a loop counter: a reused iterator that kept either would be seen in the marks.
    private IEnumerator Summing()
    {
        int sum = 0;
        for (int i = 0; i < 3; i++)
        {
            sum += i;
            marks.Add(sum);
            if (i == throwAt) throw new InvalidOperationException("thrown on purpose");
            yield return null;
        }
        marks.Add(-sum);
    }

    private IEnumerator Waiting(Routine awaited)
    {
        yield return awaited;
        marks.Add(100);
    }

    public static TheoryData<string> EarlierLives => ["ran to its end", "stopped by its handle", "owner deactivated", "threw", "never resumed"];

    [Theory]
    [MemberData(nameof(EarlierLives))]
    public void A_run_goes_as_a_fresh_call_would_whatever_the_earlier_runs_went_through(string life)
    {
        var routine = new ReusableRoutine(Summing);
        for (int earlier = 0; earlier < 2; earlier++)
        {
            // Index 1 is reached on the first resume, so the exception comes inside host.Frame and
            // not inside StartCoroutine.
            if (life == "threw") throwAt = 1;
            Routine run = owner.StartCoroutine(routine);
            host.Frame();
            switch (life)
            {
                case "stopped by its handle": owner.StopCoroutine(run); break;
                // Switching the owner back on does not revive the run, but it lets the owner start
                // the next one.
                case "owner deactivated": owner.GameObject.SetActive(false); owner.GameObject.SetActive(true); break;
            }
            host.RunFrames(4);
            throwAt = -1;
        }
        // Drops what the earlier runs marked, so the comparison sees the last run alone.
        marks.Clear();
        owner.StartCoroutine(routine);
        host.RunFrames(4);
        Assert.Equal(FreshRun, marks);
    }

    [Fact]
    public void Overlapping_runs_each_go_their_own_way()
    {
        var routine = new ReusableRoutine(Summing);
        owner.StartCoroutine(routine);
        host.Frame();
        owner.StartCoroutine(routine);
        host.RunFrames(4);
        owner.StartCoroutine(routine);
        owner.StartCoroutine(routine);
        host.RunFrames(4);
        // The first run marks 0 and 1 before the second starts with 0. They then alternate, 3 1,
        // -3 3, and the second ends alone with -3. The last two start together, so their marks
        // come in pairs.
        Assert.Equal([0, 1, 0, 3, 1, -3, 3, -3, 0, 0, 1, 1, 3, 3, -3, -3], marks);
    }

    [Fact]
    public void Handles_of_ended_runs_neither_see_nor_stop_the_runs_that_reuse_their_records()
    {
        var ended = new List<Routine>();
        for (int i = 0; i < 3; i++) ended.Add(owner.StartCoroutine(Summing()));
        host.RunFrames(4);
        marks.Clear();

        var later = new List<Routine>();
        for (int i = 0; i < 3; i++) later.Add(owner.StartCoroutine(Summing()));
        // If the old handle looked at a record now used by a later run, this would go on waiting
        // and 100 would be missing after the next frame.
        owner.StartCoroutine(Waiting(ended[0]));
        // Stopping by an old handle must do nothing, or a later run would be cut off before its
        // -3.
        foreach (Routine old in ended) owner.StopCoroutine(old);
        host.Frame();

        Assert.All(ended, old => Assert.True(old.IsDone));
        Assert.All(later, run => Assert.False(run.IsDone));
        Assert.DoesNotContain(ended, later.Contains);
        Assert.Contains(100, marks);
        host.RunFrames(3);
        Assert.Equal(3, marks.Count(m => m == -3));
        Assert.All(later, run => Assert.True(run.IsDone));
    }

    [Fact]
    public void A_routine_of_an_inactive_owner_gets_the_default_handle_and_does_not_run()
    {
        owner.GameObject.SetActive(false);
        Routine run = owner.StartCoroutine(new ReusableRoutine(Summing));
        // Nothing is marked either, although a routine normally runs to its first wait inside
        // StartCoroutine.
        Assert.Equal(default, run);
        Assert.True(run.IsDone);
        Assert.Empty(marks);
    }

    [Fact]
    public void Only_an_iterator_method_can_be_reused()
    {
        // The lambda returns an iterator but is not itself an iterator method, so it is refused.
        Assert.Throws<ArgumentException>(() => new ReusableRoutine(() => Summing()));
    }

    [Fact]
    public void Runs_after_the_first_ones_allocate_nothing()
    {
        // The recorder writes a line per hook; this owner has no hook at all.
        var quiet = new GameObject("quiet").AddComponent<HookCounter>();
        owner.GameObject.SetActive(false);
        var routine = new ReusableRoutine(Summing);
        void Runs()
        {
            for (int i = 0; i < 20; i++)
            {
                quiet.StartCoroutine(routine);
                quiet.StartCoroutine(routine);
                host.RunFrames(4);
                marks.Clear();
            }
        }
        // The first round creates whatever is kept for reuse and lets marks grow; Clear keeps its
        // capacity. Only the second round is measured.
        Runs();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Runs();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
