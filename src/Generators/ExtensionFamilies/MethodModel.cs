using System.Text;

namespace SushiBelt.Generators;

/// <summary>An extension method as source text: what a forwarder needs, and the body when it is a generated form.</summary>
internal sealed class MethodModel
{
    public MethodModel(string name, string returnType, string receiverType, string receiverName, bool receiverNullable,
        IReadOnlyList<ParamModel> parameters, string typeParameters = "", string constraints = "", string? body = null)
    {
        Name = name;
        ReturnType = returnType;
        ReceiverType = receiverType;
        ReceiverName = receiverName;
        ReceiverNullable = receiverNullable;
        Parameters = parameters;
        TypeParameters = typeParameters;
        Constraints = constraints;
        Body = body;
    }

    public string Name { get; }

    public string ReturnType { get; }

    /// <summary>The type the method extends, without its nullable mark.</summary>
    public string ReceiverType { get; }

    public string ReceiverName { get; }

    public bool ReceiverNullable { get; }

    public IReadOnlyList<ParamModel> Parameters { get; }

    /// <summary>"&lt;T&gt;" or empty.</summary>
    public string TypeParameters { get; }

    /// <summary>" where T : class" or empty.</summary>
    public string Constraints { get; }

    /// <summary>The expression a generated form evaluates; none for a hand-written method.</summary>
    public string? Body { get; }

    public string Arguments => string.Join(", ", Parameters.Select(p => p.Argument));

    /// <summary>The call of this method on the source family with <paramref name="receiver"/> first.</summary>
    public string CallOn(string owner, string receiver)
    {
        string arguments = Arguments;
        return $"{owner}.{Name}{TypeParameters}({receiver}{(arguments.Length == 0 ? "" : ", " + arguments)})";
    }

    public void WriteSignature(StringBuilder into, string receiverType)
    {
        into.Append("    public static ").Append(ReturnType).Append(' ').Append(Name).Append(TypeParameters)
            .Append("(this ").Append(receiverType).Append(ReceiverNullable ? "? " : " ").Append(ReceiverName);
        foreach (ParamModel p in Parameters) into.Append(", ").Append(p.Declaration);
        into.Append(')').Append(Constraints);
    }
}
