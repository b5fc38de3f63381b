namespace SushiBelt.Generators;

/// <summary>One parameter of an extension method, as source text.</summary>
internal sealed class ParamModel
{
    public ParamModel(string type, string name, string? defaultValue = null, string modifier = "")
    {
        Type = type;
        Name = name;
        DefaultValue = defaultValue;
        Modifier = modifier;
    }

    public string Type { get; }

    public string Name { get; }

    public string? DefaultValue { get; }

    /// <summary>"params ", "ref ", "out ", "in " or empty.</summary>
    public string Modifier { get; }

    public string Declaration => DefaultValue is null ? $"{Modifier}{Type} {Name}" : $"{Modifier}{Type} {Name} = {DefaultValue}";

    public string Argument => Modifier == "params " ? Name : Modifier + Name;
}
