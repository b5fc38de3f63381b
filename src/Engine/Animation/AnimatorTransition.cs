namespace SushiBelt.Engine;

/// <summary>
/// A move from one state (or from any state) to another, taken on the first frame all its conditions hold and,
/// with an exit time, once the source state has played that fraction of a pass.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = [];

    // The parameters the conditions name, looked up once: a controller never drops a parameter, so one found stays
    // found; one not yet declared is looked up again next time.
    private AnimatorParameter?[] found = [];
    private AnimatorController? foundIn;
    private readonly AnimatorController owner;
    private bool canTransitionToSelf;

    internal AnimatorTransition(AnimatorController owner, AnimatorState? source, AnimatorState destination)
    {
        this.owner = owner;
        Source = source;
        Destination = destination;
    }

    /// <summary>The state it leaves; none for a transition from any state.</summary>
    public AnimatorState? Source { get; }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public bool HasExitTime { get; private set; }

    /// <summary>Normalized time of the source state from which the transition may be taken.</summary>
    public float ExitTime { get; private set; }

    /// <summary>Lets a transition from any state restart the state it leads to.</summary>
    public bool CanTransitionToSelf
    {
        get => canTransitionToSelf;
        set
        {
            canTransitionToSelf = value;
            owner.Changed();
        }
    }

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        owner.Changed();
        return this;
    }

    public AnimatorTransition If(string parameter) => When(parameter, AnimatorConditionMode.If);

    public AnimatorTransition IfNot(string parameter) => When(parameter, AnimatorConditionMode.IfNot);

    public AnimatorTransition Greater(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Greater, threshold);

    public AnimatorTransition Less(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Less, threshold);

    public AnimatorTransition Equal(string parameter, int value) => When(parameter, AnimatorConditionMode.Equals, value);

    public AnimatorTransition NotEqual(string parameter, int value) => When(parameter, AnimatorConditionMode.NotEqual, value);

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        owner.Changed();
        return this;
    }

    /// <summary>The parameter condition <paramref name="index"/> names in <paramref name="controller"/>; none while undeclared.</summary>
    internal AnimatorParameter? ParameterOf(int index, AnimatorController controller)
    {
        if (foundIn != controller || found.Length != conditions.Count)
        {
            foundIn = controller;
            found = new AnimatorParameter?[conditions.Count];
        }
        return found[index] ??= controller.FindParameter(conditions[index].Parameter);
    }

    public override string ToString() => $"{Source?.Name ?? "Any"} -> {Destination.Name}";
}
