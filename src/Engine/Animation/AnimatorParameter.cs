namespace SushiBelt.Engine;

/// <summary>A named value declared on a controller; every animator using the controller starts from its default.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, int index, float defaultFloat, int defaultInt)
    {
        Name = name;
        Type = type;
        Index = index;
        DefaultFloat = defaultFloat;
        DefaultInt = defaultInt;
    }

    public string Name { get; }

    public AnimatorParameterType Type { get; }

    /// <summary>Place of the value in an animator's value table.</summary>
    internal int Index { get; }

    public float DefaultFloat { get; }

    /// <summary>Default of an int; 1 or 0 for a bool; triggers start clear.</summary>
    public int DefaultInt { get; }
}
