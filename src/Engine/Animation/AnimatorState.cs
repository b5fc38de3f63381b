namespace SushiBelt.Engine;

/// <summary>A state of a controller: how long one pass lasts, whether it repeats, and the motion it plays.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = [];

    internal AnimatorState(AnimatorController controller, string name, float length, bool loop, StateMotion? motion)
    {
        Controller = controller;
        Name = name;
        Length = length > 0f ? length : 1f;
        Loop = loop;
        Motion = motion;
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Multiplies the animator's speed while in this state.</summary>
    public float Speed { get; set; } = 1f;

    public StateMotion? Motion { get; set; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Adds a transition from this state to <paramref name="destination"/>; add its conditions on the result.</summary>
    public AnimatorTransition To(AnimatorState destination)
    {
        var transition = new AnimatorTransition(Controller, this, destination);
        transitions.Add(transition);
        Controller.Changed();
        return transition;
    }

    public override string ToString() => Name;
}
