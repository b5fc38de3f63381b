namespace SushiBelt.Engine;

/// <summary>
/// The authored description an animator plays: parameters, states and the transitions between them. One
/// controller can serve many animators; each keeps its own values and current state.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = [];
    private readonly Dictionary<string, AnimatorParameter> parametersByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> states = [];
    private readonly Dictionary<string, AnimatorState> statesByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> anyStateTransitions = [];

    public AnimatorController(string name = "Controller")
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Grows with every change of the parameters, states, transitions or their conditions.</summary>
    internal int Version { get; private set; }

    internal void Changed() => Version++;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    // Read every frame: the list's own count, not through the interface.
    internal int ParameterCount => parameters.Count;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions checked before the current state's own, whatever that state is.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>The state an animator starts in: the first one added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorParameter AddBool(string name, bool value = false) => AddParameter(name, AnimatorParameterType.Bool, 0f, value ? 1 : 0);

    public AnimatorParameter AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f, 0);

    public AnimatorParameter AddInteger(string name, int value = 0) => AddParameter(name, AnimatorParameterType.Int, 0f, value);

    public AnimatorParameter AddFloat(string name, float value = 0f) => AddParameter(name, AnimatorParameterType.Float, value, 0);

    public AnimatorState AddState(string name, float length = 1f, bool loop = false, StateMotion? motion = null)
    {
        if (statesByName.ContainsKey(name)) throw new ArgumentException($"The controller {Name} already has a state \"{name}\".", nameof(name));
        var state = new AnimatorState(this, name, length, loop, motion);
        states.Add(state);
        statesByName.Add(name, state);
        Changed();
        DefaultState ??= state;
        return state;
    }

    /// <summary>Adds a transition taken from whatever state is current.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(this, null, destination);
        anyStateTransitions.Add(transition);
        Changed();
        return transition;
    }

    public AnimatorState? FindState(string name) => statesByName.GetValueOrDefault(name);

    public AnimatorParameter? FindParameter(string name) => parametersByName.GetValueOrDefault(name);

    private AnimatorParameter AddParameter(string name, AnimatorParameterType type, float defaultFloat, int defaultInt)
    {
        if (parametersByName.ContainsKey(name)) throw new ArgumentException($"The controller {Name} already has a parameter \"{name}\".", nameof(name));
        var parameter = new AnimatorParameter(name, type, parameters.Count, defaultFloat, defaultInt);
        parameters.Add(parameter);
        parametersByName.Add(name, parameter);
        Changed();
        return parameter;
    }

    public override string ToString() => Name;
}
