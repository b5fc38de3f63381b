/*
 * Pins down the order in which a frame calls the hooks of behaviours, and when activation,
 * destruction, scene loads, routines, exceptions and quitting take effect within it. Recorder
 * behaviours write "name.Hook" lines to a static sink, which the constructor points at this
 * instance's journal before any object is made. A typical test makes recorders, runs frames
 * through the host, clears the journal to drop the start-up lines, and compares what follows.
 */
using System.Collections;

namespace SushiBelt.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    private readonly World world = new();
    private readonly HeadlessHost host;
    private readonly List<string> journal = [];

    public FrameOrderTests()
    {
        // A frame of 0.02 seconds is as long as one physics step, so a started behaviour gets one
        // FixedUpdate in a frame.
        host = new HeadlessHost(world, 0.02f);
        Recorder.Sink = journal;
    }

    private Recorder Make(string label, bool active = true)
    {
        var obj = new GameObject(label);
        // The object is deactivated before the component is added, because adding one to an active
        // object runs Awake and OnEnable at once.
        if (!active) obj.SetActive(false);
        return obj.AddComponent<Recorder>();
    }

    [Fact]
    public void Creation_runs_awake_and_enable_at_once_and_start_once_before_the_first_frame_step()
    {
        Make("a");
        Assert.Equal(["a.Awake", "a.OnEnable"], journal);
        journal.Clear();
        host.Frame();
        host.Frame();
        // The first frame has no FixedUpdate: physics steps come before Start in a frame, and they
        // pass over behaviours that have not started. The second frame shows the full order
        // without Start.
        Assert.Equal(
            ["a.Start", "a.Update", "a.LateUpdate", "a.FixedUpdate", "a.Update", "a.LateUpdate"],
            journal);
    }

    [Fact]
    public void Physics_steps_skip_behaviours_that_have_not_started()
    {
        // One frame runs before the object exists, so the next one has a physics step due that the
        // newcomer must be left out of.
        host.Frame();
        Make("late");
        host.Frame();
        Assert.Equal(["late.Awake", "late.OnEnable", "late.Start", "late.Update", "late.LateUpdate"], journal);
    }

    [Fact]
    public void Inactive_objects_and_disabled_behaviours_get_no_steps()
    {
        Make("hidden", active: false);
        var off = Make("off");
        off.Enabled = false;
        // Drops the lines that creating and disabling "off" wrote, so that only the frames count.
        journal.Clear();
        host.RunFrames(3);
        Assert.Empty(journal);
    }

    [Fact]
    public void Awake_waits_for_the_first_activation_and_start_for_the_first_frame_after_it()
    {
        var r = Make("x", active: false);
        Assert.Empty(journal);
        host.Frame();
        r.GameObject.SetActive(true);
        Assert.Equal(["x.Awake", "x.OnEnable"], journal);
        host.Frame();
        Assert.Contains("x.Start", journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_enables_them_without_a_second_start()
    {
        var parent = new GameObject("parent");
        var child = Make("child");
        child.Transform.SetParent(parent.Transform);
        host.Frame();
        journal.Clear();
        // Only the parent's state is changed; the child reports the effect at once, without
        // waiting for a frame.
        parent.SetActive(false);
        Assert.Equal(["child.OnDisable"], journal);
        Assert.False(child.IsActiveAndEnabled);
        parent.SetActive(true);
        host.Frame();
        Assert.Equal(["child.OnDisable", "child.OnEnable", "child.FixedUpdate", "child.Update", "child.LateUpdate"], journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var victim = Make("v");
        host.Frame();
        journal.Clear();
        victim.OnUpdate = () => GameObject.Destroy(victim.GameObject);
        host.Frame();
        // The destruction is asked for during Update, yet LateUpdate still runs; OnDisable and
        // OnDestroy follow once the hooks are done.
        Assert.Equal(["v.FixedUpdate", "v.Update", "v.LateUpdate", "v.OnDisable", "v.OnDestroy"], journal);
        Assert.True(victim.IsDestroyed);
        journal.Clear();
        host.Frame();
        Assert.Empty(journal);
        Assert.Null(world.Find("v"));
    }

    [Fact]
    public void Destroy_with_a_delay_waits_that_much_game_time()
    {
        var victim = Make("v");
        GameObject.Destroy(victim.GameObject, 1f);
        // At 0.02 seconds a frame, 49 frames make 0.98 seconds, just short of the delay, and the
        // fiftieth completes it.
        host.RunFrames(49);
        Assert.False(victim.IsDestroyed);
        host.Frame();
        Assert.True(victim.IsDestroyed);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children()
    {
        var parent = new GameObject("parent");
        var child = Make("child");
        child.Transform.SetParent(parent.Transform);
        // DestroyNow acts before it returns, so the checks need no frame in between.
        world.DestroyNow(parent);
        Assert.True(child.IsDestroyed);
        Assert.Contains("child.OnDestroy", journal);
    }

    [Fact]
    public void A_scene_load_destroys_everything_but_the_survivors_and_builds_the_new_scene()
    {
        world.Scenes.Register("Next", _ => new GameObject("built"));
        var stays = Make("stays");
        stays.GameObject.SurvivesSceneLoad = true;
        var child = new GameObject("child of survivor");
        // The child does not set the survival flag itself; it is kept because its parent survives.
        child.Transform.SetParent(stays.Transform);
        var goes = Make("goes");
        SceneManager.LoadScene("Next");
        // The load is only requested at this point and is carried out by the next frame.
        Assert.False(goes.IsDestroyed);
        host.Frame();
        Assert.True(goes.IsDestroyed);
        Assert.False(stays.IsDestroyed);
        Assert.False(child.IsDestroyed);
        Assert.NotNull(world.Find("built"));
        Assert.Equal("Next", world.ActiveSceneName);
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_an_error_and_keeps_the_current_one()
    {
        var stays = Make("stays");
        SceneManager.LoadScene("Nowhere");
        host.Frame();
        Assert.False(stays.IsDestroyed);
        Assert.Contains(world.Log.History, m => m.Type == LogType.Error && m.Text.Contains("Nowhere", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0f, 0)]
    [InlineData(2f, 100)]
    [InlineData(0.5f, 25)]
    public void Physics_steps_follow_scaled_time(float timeScale, int expectedSteps)
    {
        // Sixty frames of 1/60 make one unscaled second. With steps of 0.02 game seconds that
        // gives 1 / 0.02 = 50 steps at normal speed, 100 at double speed, 25 at half speed and
        // none when paused.
        var host60 = new HeadlessHost(world, 1f / 60f);
        Make("p");
        host60.Frame();
        journal.Clear();
        Time.TimeScale = timeScale;
        host60.RunFrames(60);
        Assert.Equal(expectedSteps, journal.Count(e => e == "p.FixedUpdate"));
    }

    [Fact]
    public void A_long_frame_is_capped_at_a_third_of_a_second()
    {
        host.FrameTime = 5f;
        host.Frame();
        Assert.Equal(1f / 3f, world.Clock.UnscaledDeltaTime, 5);
        // The game time is cut along with the frame time, so a frame of 5 seconds moves the game
        // on by a third of a second only.
        Assert.Equal(1f / 3f, Time.SinceStart, 5);
    }

    [Fact]
    public void Within_a_frame_routines_resume_after_updates_and_before_late_updates()
    {
        var r = Make("r");
        // Set after Awake but before the first frame, in which Start picks it up. That frame
        // brings the routine to its first yield, so "routine" is first written in the second.
        r.RoutineOnStart = Loop;
        host.Frame();
        journal.Clear();
        host.Frame();
        Assert.Equal(["r.FixedUpdate", "r.Update", "routine", "r.LateUpdate"], journal);

        IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                journal.Add("routine");
            }
        }
    }

    [Fact]
    public void Exceptions_in_hooks_are_logged_and_other_behaviours_still_run()
    {
        var bad = Make("bad");
        bad.OnUpdate = () => throw new InvalidOperationException("boom");
        Make("good");
        host.Frame();
        Assert.Contains("good.Update", journal);
        Assert.Contains(world.Log.History, m => m.Type == LogType.Exception && m.Text.Contains("boom", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Update")]
    [InlineData("FixedUpdate")]
    [InlineData("LateUpdate")]
    public void Behaviours_that_throw_one_after_another_are_each_logged_and_the_rest_of_the_walk_runs(string hook)
    {
        Recorder first = Make("first"), second = Make("second");
        Make("after");
        // The two that throw stand next to each other, so the walk has to pick up again after a
        // failure twice in a row and still reach "after".
        foreach (Recorder bad in new[] { first, second })
        {
            Action boom = () => throw new InvalidOperationException($"{bad.Name} broke");
            if (hook == "Update") bad.OnUpdate = boom;
            else if (hook == "FixedUpdate") bad.OnFixedUpdate = boom;
            else bad.OnLateUpdate = boom;
        }
        host.RunFrames(3);
        // Three recorders over the last two frames give six lines. Two frames are the most that
        // can be compared for all hooks, since FixedUpdate is missed in the first of the three.
        Assert.Equal(
            ["first", "second", "after", "first", "second", "after"],
            journal.Where(e => e.EndsWith($".{hook}", StringComparison.Ordinal)).Select(e => e[..e.IndexOf('.')]).TakeLast(6));
        Assert.Equal("after.LateUpdate", journal[^1]);
        var logged = world.Log.History.Where(m => m.Type == LogType.Exception).Select(m => m.Text).ToList();
        // A recorder writes its line before it throws, so equal counts mean that each failure was
        // logged exactly once.
        Assert.Equal(journal.Count(e => e == $"first.{hook}"), logged.Count(t => t.Contains("first broke", StringComparison.Ordinal)));
        Assert.Equal(journal.Count(e => e == $"second.{hook}"), logged.Count(t => t.Contains("second broke", StringComparison.Ordinal)));
    }

    [Fact]
    public void Quit_runs_the_quit_hooks_once()
    {
        Make("q");
        host.Frame();
        host.Quit();
        host.Quit();
        Assert.Single(journal, e => e == "q.OnApplicationQuit");
    }
}
