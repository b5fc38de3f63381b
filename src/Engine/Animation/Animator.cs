namespace SushiBelt.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/>: keeps the parameter values, the current state and its time, takes
/// transitions, and poses <see cref="MotionTarget"/> with the state's motion. It runs after the frame's updates, so
/// parameters set in any update act in the same frame. Unknown parameter or state names are warned about once and
/// otherwise ignored.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? controller;
    private float[] floats = [];
    private int[] ints = [];
    private AnimatorState? state;
    private float stateTime;
    private Transform? motionTarget;
    private LocalPose rest;
    private bool restCaptured;
    private HashSet<string>? warned;
    // Set when the last look found no transition to take: none can be until a parameter value, the state or the
    // controller changes, or the state's time reaches openAt, the earliest exit time that held a transition back.
    private bool settled;
    private int settledVersion;
    private float openAt;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            RestorePose();
            controller = value;
            floats = [];
            ints = [];
            SyncParameters();
            Enter(value?.DefaultState);
        }
    }

    /// <summary>Multiplies how fast states play; 0 holds the current pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays on real time, for animations that must move while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The transform state motions pose: this object unless set, so a model child can bob while the object walks.</summary>
    public Transform MotionTarget
    {
        get => motionTarget ?? Transform;
        set
        {
            RestorePose();
            motionTarget = value;
        }
    }

    public AnimatorState? CurrentState => state;

    public string CurrentStateName => state?.Name ?? string.Empty;

    /// <summary>Passes of the current state played so far: 0.5 is half way through the first.</summary>
    public float NormalizedTime => state is null ? 0f : stateTime / state.Length;

    public bool IsInState(string name) => state is not null && state.Name == name;

    public bool HasParameter(string name) => controller?.FindParameter(name) is not null;

    /// <summary>Switches to <paramref name="stateName"/> at once, starting at <paramref name="normalizedTime"/>.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        AnimatorState? target = controller?.FindState(stateName);
        if (target is null)
        {
            if (FirstTime(stateName)) World.Log.Warning($"{Describe()} has no state \"{stateName}\".");
            return;
        }
        Enter(target);
        stateTime = normalizedTime * target.Length;
    }

    public void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0, AnimatorParameterType.Bool);

    public bool GetBool(string name) => GetInt(name, AnimatorParameterType.Bool) != 0;

    public void SetTrigger(string name) => SetInt(name, 1, AnimatorParameterType.Trigger);

    public void ResetTrigger(string name) => SetInt(name, 0, AnimatorParameterType.Trigger);

    /// <summary>True while the trigger is set and no transition has used it yet.</summary>
    public bool IsTriggerSet(string name) => GetInt(name, AnimatorParameterType.Trigger) != 0;

    public void SetInteger(string name, int value) => SetInt(name, value, AnimatorParameterType.Int);

    public int GetInteger(string name) => GetInt(name, AnimatorParameterType.Int);

    public void SetFloat(string name, float value)
    {
        AnimatorParameter? p = Resolve(name, AnimatorParameterType.Float);
        if (p is null || Bits.Same(floats[p.Index], value)) return;
        floats[p.Index] = value;
        settled = false;
    }

    public float GetFloat(string name)
    {
        AnimatorParameter? p = Resolve(name, AnimatorParameterType.Float);
        return p is null ? 0f : floats[p.Index];
    }

    // The parameter values live in arrays the builder made: a pooled copy gets them back as built, in its own arrays.
    internal override Component CaptureAsBuilt()
    {
        var copy = (Animator)base.CaptureAsBuilt();
        copy.floats = (float[])floats.Clone();
        copy.ints = (int[])ints.Clone();
        return copy;
    }

    internal override void RestoreAsBuilt(Component built)
    {
        float[] ownFloats = floats;
        int[] ownInts = ints;
        base.RestoreAsBuilt(built);
        floats = Refill(ownFloats, floats);
        ints = Refill(ownInts, ints);
        settled = false;
    }

    private static T[] Refill<T>(T[] own, T[] asBuilt)
    {
        if (own.Length != asBuilt.Length) return (T[])asBuilt.Clone();
        asBuilt.CopyTo(own, 0);
        return own;
    }

    protected override void LateUpdate()
    {
        float dt = UnscaledTime ? World.Clock.UnscaledDeltaTime : World.Clock.FrameDeltaTime;
        Advance(dt * Speed);
    }

    protected override void OnDisable() => RestorePose();

    /// <summary>One animation step: time, then at most one transition, then the pose.</summary>
    internal void Advance(float dt)
    {
        if (controller is null) return;
        SyncParameters();
        if (state is null)
        {
            Enter(controller.DefaultState);
            if (state is null) return;
        }
        stateTime += dt * state.Speed;
        bool nothingOpened = settled && settledVersion == controller.Version && NormalizedTime < openAt;
        AnimatorTransition? transition = nothingOpened ? null : FindTransition();
        if (transition is not null)
        {
            ConsumeTriggers(transition);
            Enter(transition.Destination);
        }
        ApplyMotion();
    }

    private AnimatorTransition? FindTransition()
    {
        openAt = float.PositiveInfinity;
        var any = controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            AnimatorTransition t = any[i];
            if (t.Destination == state && !t.CanTransitionToSelf) continue;
            if (CanTake(t)) return t;
        }
        var own = state!.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (CanTake(own[i])) return own[i];
        }
        settled = true;
        settledVersion = controller.Version;
        return null;
    }

    private bool CanTake(AnimatorTransition transition)
    {
        if (transition.HasExitTime && NormalizedTime < transition.ExitTime)
        {
            // Its conditions are left unread, as before: it is looked at again once its exit time comes.
            openAt = MathF.Min(openAt, transition.ExitTime);
            return false;
        }
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i], transition.ParameterOf(i, controller!))) return false;
        }
        return true;
    }

    private bool Holds(in AnimatorCondition condition, AnimatorParameter? p)
    {
        if (p is null)
        {
            if (FirstTime(condition.Parameter))
                World.Log.Warning($"{Describe()} has a transition on the unknown parameter \"{condition.Parameter}\".");
            return false;
        }
        float value = p.Type == AnimatorParameterType.Float ? floats[p.Index] : ints[p.Index];
        return condition.Mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > condition.Threshold,
            AnimatorConditionMode.Less => value < condition.Threshold,
            AnimatorConditionMode.Equals => value == condition.Threshold,
            AnimatorConditionMode.NotEqual => value != condition.Threshold,
            _ => false,
        };
    }

    private void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            AnimatorParameter? p = transition.ParameterOf(i, controller!);
            if (p is not null && p.Type == AnimatorParameterType.Trigger) ints[p.Index] = 0;
        }
    }

    private void Enter(AnimatorState? next)
    {
        RestorePose();
        state = next;
        stateTime = 0f;
        settled = false;
    }

    private void ApplyMotion()
    {
        StateMotion? motion = state!.Motion;
        if (motion is null) return;
        Transform target = MotionTarget;
        if (!restCaptured)
        {
            rest = LocalPose.Of(target);
            restCaptured = true;
        }
        float n = NormalizedTime;
        float time = state.Loop ? n - MathF.Floor(n) : Math.Clamp(n, 0f, 1f);
        motion(target, rest, time);
    }

    /// <summary>Puts the motion target back where it stood before a motion moved it.</summary>
    private void RestorePose()
    {
        if (!restCaptured) return;
        restCaptured = false;
        Transform target = MotionTarget;
        if (!target.IsDestroyed) rest.ApplyTo(target);
    }

    /// <summary>Gives values to parameters added to the controller since the last look.</summary>
    private void SyncParameters()
    {
        int known = ints.Length;
        if (known == controller!.ParameterCount) return;
        var declared = controller.Parameters;
        Array.Resize(ref floats, declared.Count);
        Array.Resize(ref ints, declared.Count);
        for (int i = known; i < declared.Count; i++)
        {
            floats[i] = declared[i].DefaultFloat;
            ints[i] = declared[i].DefaultInt;
        }
    }

    private void SetInt(string name, int value, AnimatorParameterType type)
    {
        AnimatorParameter? p = Resolve(name, type);
        if (p is null || ints[p.Index] == value) return;
        ints[p.Index] = value;
        settled = false;
    }

    private int GetInt(string name, AnimatorParameterType type)
    {
        AnimatorParameter? p = Resolve(name, type);
        return p is null ? 0 : ints[p.Index];
    }

    private AnimatorParameter? Resolve(string name, AnimatorParameterType type)
    {
        AnimatorParameter? p = controller?.FindParameter(name);
        if (p is null)
        {
            if (FirstTime(name)) World.Log.Warning($"{Describe()} has no parameter \"{name}\".");
            return null;
        }
        if (p.Type != type)
        {
            if (FirstTime(name)) World.Log.Warning($"{Describe()}: the parameter \"{name}\" is a {p.Type}, not a {type}.");
            return null;
        }
        SyncParameters();
        return p;
    }

    /// <summary>True the first time a bad name is seen, so each is warned about once without building the text again.</summary>
    private bool FirstTime(string name)
    {
        warned ??= new HashSet<string>(StringComparer.Ordinal);
        return warned.Add(name);
    }

    private string Describe() => $"The animator on {Name}";
}
