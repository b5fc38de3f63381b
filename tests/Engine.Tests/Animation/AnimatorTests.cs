/*
 * Runs an Animator frame by frame in a headless world and checks its state, normalized time, pose
 * and warnings. xUnit builds a new instance for each test case, so each starts from the
 * constructor's controller with the animator resting in Idle. Tests then set parameters or edit
 * the controller, advance the host by a counted number of frames and assert. A state entered by a
 * transition stands at time 0 at the end of that frame, so the expected times count from the frame
 * after it.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    // An eighth of a second adds up exactly, so normalized times compare without tolerance.
    private const float Frame = 0.125f;

    private readonly World world = new();
    private readonly HeadlessHost host;
    private readonly AnimatorController controller = new("Fisher");
    private readonly AnimatorState idle;
    private readonly AnimatorState walk;
    private readonly AnimatorState catchState;
    private readonly AnimatorState staged;
    private readonly Animator animator;

    /// <summary>
    /// Idle is the hub: each parameter opens one way out of it, and the opposite condition, or the
    /// exit time for Catch, leads back. Adding states, transitions or conditions here shifts the
    /// frame counts and expected names in the tests below.
    /// </summary>
    public AnimatorTests()
    {
        host = new HeadlessHost(world, Frame);
        controller.AddBool("Move");
        controller.AddTrigger("Catch");
        controller.AddInteger("Stage");
        controller.AddFloat("Blend");
        idle = controller.AddState("Idle");
        walk = controller.AddState("Walk", length: 1f, loop: true, motion: StateMotions.Bob(0.2f));
        catchState = controller.AddState("Catch", length: 0.5f);
        staged = controller.AddState("Staged");
        AnimatorState fast = controller.AddState("Fast");
        idle.To(walk).If("Move");
        walk.To(idle).IfNot("Move");
        idle.To(catchState).If("Catch");
        catchState.To(idle).AfterExitTime();
        idle.To(staged).Equal("Stage", 3);
        staged.To(idle).NotEqual("Stage", 3);
        idle.To(fast).Greater("Blend", 0.5f);
        fast.To(idle).Less("Blend", 0.5f);
        animator = new GameObject("fisher").AddComponent<Animator>();
        animator.Controller = controller;
        // This first frame is part of each test's timeline and has to be counted where a test
        // depends on how long Idle has played.
        host.Frame();
    }

    /// <summary>
    /// Counts over the world's whole log, so a test expecting an exact number also relies on the
    /// constructor raising no warning.
    /// </summary>
    private int Warnings => world.Log.History.Count(m => m.Type == LogType.Warning);

    /// <summary>
    /// The value 2 for Stage and 0.5 for Blend are the near misses: Equal needs exactly 3, and
    /// Greater is strict, so both stay in Idle.
    /// </summary>
    [Theory]
    [InlineData(AnimatorParameterType.Bool, "Move", 1f, "Walk")]
    [InlineData(AnimatorParameterType.Trigger, "Catch", 1f, "Catch")]
    [InlineData(AnimatorParameterType.Int, "Stage", 3f, "Staged")]
    [InlineData(AnimatorParameterType.Int, "Stage", 2f, "Idle")]
    [InlineData(AnimatorParameterType.Float, "Blend", 0.75f, "Fast")]
    [InlineData(AnimatorParameterType.Float, "Blend", 0.5f, "Idle")]
    public void A_parameter_change_takes_the_transition_whose_conditions_it_meets_in_the_same_frame(
        AnimatorParameterType type, string name, float value, string expected)
    {
        // The theory carries each value as a float; here it becomes a bool by being non-zero, or
        // an int by a cast, and a trigger ignores it.
        switch (type)
        {
            case AnimatorParameterType.Bool: animator.SetBool(name, value != 0f); break;
            case AnimatorParameterType.Trigger: animator.SetTrigger(name); break;
            case AnimatorParameterType.Int: animator.SetInteger(name, (int)value); break;
            case AnimatorParameterType.Float: animator.SetFloat(name, value); break;
        }
        host.Frame();
        Assert.Equal(expected, animator.CurrentStateName);
    }

    [Fact]
    public void Parameters_read_back_what_was_set_and_start_at_the_controller_defaults()
    {
        Assert.False(animator.GetBool("Move"));
        Assert.Equal(0, animator.GetInteger("Stage"));
        animator.SetBool("Move", true);
        animator.SetInteger("Stage", -7);
        animator.SetFloat("Blend", 0.25f);
        Assert.True(animator.GetBool("Move"));
        Assert.Equal(-7, animator.GetInteger("Stage"));
        Assert.Equal(0.25f, animator.GetFloat("Blend"));
        Assert.Equal(0, Warnings);
    }

    [Fact]
    public void Clearing_the_bool_returns_to_the_state_it_came_from()
    {
        animator.SetBool("Move", true);
        host.RunFrames(3);
        animator.SetBool("Move", false);
        host.Frame();
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    /// <summary>
    /// The first frame enters Catch at time 0 and uses up the trigger. Three more frames give 0.375
    /// s of a 0.5 s state, which is 0.75, and the fourth reaches 1 and exits. The last ten frames
    /// show that the spent trigger does not start Catch again.
    /// </summary>
    [Fact]
    public void A_trigger_is_used_by_one_transition_only_and_the_one_shot_state_leaves_at_its_exit_time()
    {
        animator.SetTrigger("Catch");
        host.Frame();
        Assert.Equal("Catch", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("Catch"));
        host.RunFrames(3);
        Assert.Equal("Catch", animator.CurrentStateName);
        Assert.Equal(0.75f, animator.NormalizedTime);
        host.Frame();
        Assert.Equal("Idle", animator.CurrentStateName);
        host.RunFrames(10);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    /// <summary>
    /// Walk has no transition on Catch, so the trigger stays set there. Clearing Move leads to Idle
    /// in one frame and to Catch in the next, since a frame takes a single transition even when the
    /// following one is already open.
    /// </summary>
    [Fact]
    public void A_trigger_no_transition_of_the_current_state_uses_waits_set_until_one_does()
    {
        animator.SetBool("Move", true);
        host.Frame();
        animator.SetTrigger("Catch");
        host.RunFrames(4);
        Assert.Equal("Walk", animator.CurrentStateName);
        Assert.True(animator.IsTriggerSet("Catch"));
        animator.SetBool("Move", false);
        host.Frame();
        Assert.Equal("Idle", animator.CurrentStateName);
        host.Frame();
        Assert.Equal("Catch", animator.CurrentStateName);
        animator.ResetTrigger("Catch");
        Assert.False(animator.IsTriggerSet("Catch"));
    }

    [Fact]
    public void Play_switches_to_the_named_state_at_once_and_at_the_given_time()
    {
        animator.Play("Walk", 0.5f);
        Assert.Equal("Walk", animator.CurrentStateName);
        Assert.True(animator.IsInState("Walk"));
        Assert.Equal(0.5f, animator.NormalizedTime);
        // Keeps Walk from returning to Idle, which it does whenever Move is false.
        animator.SetBool("Move", true);
        host.RunFrames(12);
        // Twelve frames add 1.5 to the starting 0.5. The time of a looping state keeps counting
        // passes and does not wrap to 0.
        Assert.Equal(2f, animator.NormalizedTime);
    }

    [Fact]
    public void Unknown_names_and_wrong_types_are_warned_about_once_each_and_change_nothing()
    {
        animator.SetBool("Run", true);
        animator.SetBool("Run", true);
        Assert.False(animator.GetBool("Run"));
        animator.SetBool("Catch", true);
        Assert.False(animator.IsTriggerSet("Catch"));
        animator.Play("Fly");
        animator.Play("Fly");
        host.Frame();
        // One warning each for the unknown parameter Run, for Catch used as a bool and for the
        // unknown state Fly; the repeated calls and the read of Run add none.
        Assert.Equal(3, Warnings);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void A_transition_on_an_undeclared_parameter_never_fires_and_warns_once()
    {
        idle.To(walk).If("Typo");
        host.RunFrames(5);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(1, Warnings);
    }

    /// <summary>
    /// The two frames before the declaration make the animator try the name and fail, so a failed
    /// lookup must not be remembered for good. A single frame follows because Move is still false
    /// and Walk would go back to Idle in the next one.
    /// </summary>
    [Fact]
    public void A_parameter_declared_after_its_transition_was_first_tried_is_found_from_then_on()
    {
        idle.To(walk).If("Late");
        host.RunFrames(2);
        controller.AddBool("Late");
        animator.SetBool("Late", true);
        host.Frame();
        Assert.Equal("Walk", animator.CurrentStateName);
    }

    // Edits made while the animator sits in Idle with nothing to take; the transition they open is taken in the next frame.
    public static TheoryData<string, Action<AnimatorTests>, string, float> ControllerEdits => new()
    {
        { "a transition from the current state", t => t.idle.To(t.walk), "Walk", 0f },
        { "a transition from any state", t => t.controller.AddAnyStateTransition(t.catchState), "Catch", 0f },
        { "a parameter declared true that a transition waited for", t => { t.idle.To(t.walk).If("Late"); t.host.Frame(); t.controller.AddBool("Late", true); }, "Walk", 0f },
        { "a self transition allowed", t => t.controller.AddAnyStateTransition(t.idle).CanTransitionToSelf = true, "Idle", 0f },
        { "an exit time reached with its condition long true", t => { t.animator.SetInteger("Stage", 5); t.idle.To(t.staged).AfterExitTime(1.5f).Greater("Stage", 4f); t.host.RunFrames(6); Assert.Equal("Idle", t.animator.CurrentStateName); }, "Staged", 0f },
    };

    [Theory]
    [MemberData(nameof(ControllerEdits))]
    public void An_animator_with_nothing_to_take_looks_again_when_its_controller_or_time_opens_a_transition(
        string edit, Action<AnimatorTests> change, string expected, float normalizedTime)
    {
        // The text only tells the cases apart in the test report.
        _ = edit;
        host.RunFrames(4);
        // The case data is static, so each edit is handed the running instance and reaches its
        // private fields through it.
        change(this);
        host.Frame();
        // In the exit time case this is the twelfth frame, counting the constructor's one, the
        // four above and the six inside the edit: 12 × 0.125 = 1.5 s, the exit time asked for.
        Assert.Equal(expected, animator.CurrentStateName);
        // For the self transition the state name stays Idle, so the time going back to 0 is what
        // proves it was taken.
        Assert.Equal(normalizedTime, animator.NormalizedTime);
    }

    [Fact]
    public void Setting_a_parameter_to_the_value_it_holds_changes_nothing_and_a_new_value_still_counts()
    {
        host.RunFrames(2);
        animator.SetBool("Move", false);
        animator.SetFloat("Blend", 0f);
        animator.SetInteger("Stage", 0);
        host.RunFrames(2);
        Assert.Equal("Idle", animator.CurrentStateName);
        animator.SetFloat("Blend", 0.75f);
        host.Frame();
        Assert.Equal("Fast", animator.CurrentStateName);
    }

    [Fact]
    public void An_animator_without_a_controller_ignores_every_call_with_a_warning()
    {
        var bare = new GameObject("bare").AddComponent<Animator>();
        bare.SetTrigger("Click");
        bare.Play("Press");
        host.Frame();
        Assert.Equal(string.Empty, bare.CurrentStateName);
        // SetTrigger and Play warn once each; running a frame and reading the state name add
        // nothing.
        Assert.Equal(2, Warnings);
    }

    [Fact]
    public void The_state_motion_poses_the_target_from_its_rest_pose_and_leaving_the_state_restores_it()
    {
        // Moved after the constructor's frame, yet this is the position that counts as rest, so
        // the rest pose cannot be one remembered from creation.
        animator.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        animator.SetBool("Move", true);
        host.Frame();
        Assert.Equal(new Vector3(1f, 2f, 3f), animator.Transform.LocalPosition);
        host.RunFrames(2);
        // Two frames after entry Walk is at 0.25, where the bob peaks, so its full 0.2 is added to
        // the resting height of 2.
        Assert.Equal(new Vector3(1f, 2.2f, 3f), animator.Transform.LocalPosition);
        animator.SetBool("Move", false);
        host.Frame();
        Assert.Equal(new Vector3(1f, 2f, 3f), animator.Transform.LocalPosition);
    }

    /// <summary>
    /// With a separate target, the motion writes the child's local position and leaves the parent's
    /// alone, so the two movements add up in world space.
    /// </summary>
    [Fact]
    public void A_motion_target_child_bobs_while_the_object_itself_is_moved_by_other_code()
    {
        var model = new GameObject("model");
        model.Transform.SetParent(animator.Transform, worldPositionStays: false);
        animator.MotionTarget = model.Transform;
        animator.SetBool("Move", true);
        host.RunFrames(3);
        animator.Transform.Position = new Vector3(5f, 0f, 0f);
        Assert.Equal(new Vector3(0f, 0.2f, 0f), model.Transform.LocalPosition);
        Assert.Equal(new Vector3(5f, 0.2f, 0f), model.Transform.Position);
    }

    [Fact]
    public void Disabling_the_animator_puts_the_target_back_at_rest_and_holds_the_state()
    {
        animator.SetBool("Move", true);
        host.RunFrames(3);
        animator.Enabled = false;
        // No frame runs between disabling and this check, so the pose has to be restored by the
        // disabling itself.
        Assert.Equal(Vector3.Zero, animator.Transform.LocalPosition);
        host.RunFrames(3);
        Assert.Equal("Walk", animator.CurrentStateName);
        Assert.Equal(0.25f, animator.NormalizedTime);
    }

    /// <summary>
    /// Walk lasts 1 s, so four frames give 0.5 × time scale × speed; with unscaled time the time
    /// scale drops out, and even a scale of 0 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1f, 0.5f)]
    [InlineData(2f, false, 1f, 1f)]
    [InlineData(1f, false, 0.5f, 0.25f)]
    [InlineData(0f, false, 1f, 0f)]
    [InlineData(0f, true, 1f, 0.5f)]
    public void Time_scale_and_speed_set_how_fast_a_state_plays_unless_it_plays_on_real_time(
        float timeScale, bool unscaledTime, float speed, float expected)
    {
        world.Clock.TimeScale = timeScale;
        animator.UnscaledTime = unscaledTime;
        animator.Speed = speed;
        animator.SetBool("Move", true);
        // Play enters Walk before the first frame, so all four frames count; entering through Move
        // alone would spend one on the transition.
        animator.Play("Walk");
        host.RunFrames(4);
        Assert.Equal(expected, animator.NormalizedTime);
    }

    /// <summary>
    /// The first frame enters Press and two more bring it to 0.25 s of 0.5 s, or 0.5. The second
    /// click must restart it at 0; without the restart, that frame would have carried it on to
    /// 0.75.
    /// </summary>
    [Fact]
    public void A_transition_from_any_state_may_restart_its_own_destination_when_allowed()
    {
        controller.AddTrigger("Click");
        AnimatorState press = controller.AddState("Press", length: 0.5f, motion: StateMotions.Press(0.2f));
        controller.AddAnyStateTransition(press).If("Click").CanTransitionToSelf = true;
        animator.SetTrigger("Click");
        host.RunFrames(3);
        Assert.Equal("Press", animator.CurrentStateName);
        Assert.Equal(0.5f, animator.NormalizedTime);
        animator.SetTrigger("Click");
        host.Frame();
        Assert.Equal(0f, animator.NormalizedTime);
    }

    /// <summary>
    /// Bob peaks at a quarter of a pass, the others at half. Press widens the two other axes by
    /// half of what it takes from the height: 0.2 off y gives 1.1 on x and z.
    /// </summary>
    public static TheoryData<StateMotion, float, LocalPose> ExtremePoses => new()
    {
        { StateMotions.Bob(0.3f), 0.25f, new LocalPose(new Vector3(0f, 0.3f, 0f), Quaternion.Identity, Vector3.One) },
        { StateMotions.Pulse(0.5f), 0.5f, new LocalPose(Vector3.Zero, Quaternion.Identity, new Vector3(1.5f)) },
        { StateMotions.Press(0.2f), 0.5f, new LocalPose(Vector3.Zero, Quaternion.Identity, new Vector3(1.1f, 0.8f, 1.1f)) },
        { StateMotions.Swing(Vector3.UnitX, 40f), 0.5f, new LocalPose(Vector3.Zero, Rotation.Euler(40f, 0f, 0f), Vector3.One) },
    };

    [Theory]
    [MemberData(nameof(ExtremePoses))]
    public void Ready_made_motions_reach_their_extreme_within_a_pass_and_start_from_rest(StateMotion motion, float time, LocalPose expected)
    {
        var target = new GameObject("target").Transform;
        var rest = LocalPose.Of(target);
        // Calls the motion directly, with no animator, so the result depends only on the rest pose
        // and the time passed in.
        motion(target, rest, time);
        Assert.True(Vector3.Distance(expected.Position, target.LocalPosition) < 1e-5f);
        Assert.True(Vector3.Distance(expected.Scale, target.LocalScale) < 1e-5f);
        Assert.True(Rotation.Angle(expected.Rotation, target.LocalRotation) < 1e-2f);
        // The target is still at its extreme here, so getting the exact rest pose back shows that
        // a motion computes from rest and does not add to the current pose.
        motion(target, rest, 0f);
        Assert.Equal(rest, LocalPose.Of(target));
    }
}
