/*
 * Builds the models of extra extension methods from one marked method, with each body written as
 * C# source text. SymbolReader picks Addressed or Vector by the marker and passes in the model it
 * has read. Both iterate lazily and keep no state, and nearly all their forms go through Derive,
 * which carries the receiver over. The bodies call the marked method by its bare name, so they
 * must be emitted where that name resolves.
 */
namespace SushiBelt.Generators;

/// <summary>The forms a marked method implies: stated here once for every family that carries them.</summary>
internal static class DerivedForms
{
    /// <summary>
    /// The global:: prefix makes the emitted names independent of the usings and namespace around
    /// them.
    /// </summary>
    private const string GameObject = "global::SushiBelt.Engine.GameObject";
    private const string Vector3 = "global::System.Numerics.Vector3";

    private static readonly string[] Axes = ["X", "Y", "Z"];
    private static readonly string[][] AxisSets = [["X"], ["Y"], ["Z"], ["X", "Y"], ["X", "Z"], ["Y", "Z"]];

    /// <summary>From a method returning the addressed transform: its object, a component of it, and switching it on and off.</summary>
    public static IEnumerable<MethodModel> Addressed(MethodModel m, bool withActivation)
    {
        string call = Call(m);
        yield return Derive(m, m.Name + "Go", GameObject + "?", m.Parameters, $"{call}?.GameObject");
        // Built directly because Derive leaves type parameters and constraints empty. It can share
        // the marked method's name since the added <T> makes it a separate overload.
        yield return new MethodModel(m.Name, "T?", m.ReceiverType, m.ReceiverName, m.ReceiverNullable, m.Parameters, "<T>", " where T : class",
            $"{call}?.GameObject.GetComponent<T>()");
        if (!withActivation) yield break;
        // The flag goes ahead of the copied parameters because C# allows no required parameter
        // after an optional one, and nothing after a params array.
        var withFlag = new List<ParamModel> { new("bool", "isActive") };
        withFlag.AddRange(m.Parameters);
        yield return Derive(m, m.Name + "Active", "void", withFlag, $"Active({call}?.GameObject, isActive)");
        yield return Derive(m, m.Name + "Hide", "void", m.Parameters, $"Active({call}?.GameObject, false)");
        yield return Derive(m, m.Name + "Show", "void", m.Parameters, $"Active({call}?.GameObject, true)");
    }

    /// <summary>From the setter F(v) of a 3-vector with its getter F(): set some components, or add to them.</summary>
    public static IEnumerable<MethodModel> Vector(MethodModel setter)
    {
        string get = $"{setter.Name}({setter.ReceiverName})";
        foreach (string[] set in AxisSets)
        {
            // Only the first axis keeps its capital: a setter F gets FX for X alone and FXz for X
            // and Z, the latter with the body F(v, F(v) with { X = x, Z = z }) for a receiver
            // named v.
            string suffix = string.Concat(set.Select(a => set[0] == a ? a : a.ToLowerInvariant()));
            var values = set.Select(a => new ParamModel("float", a.ToLowerInvariant())).ToList();
            string assignments = string.Join(", ", set.Select(a => $"{a} = {a.ToLowerInvariant()}"));
            yield return Derive(setter, setter.Name + suffix, "void", values, $"{setter.Name}({setter.ReceiverName}, {get} with {{ {assignments} }})");
        }
        yield return Derive(setter, setter.Name + "D", "void", [new ParamModel(Vector3, "d")], $"{setter.Name}({setter.ReceiverName}, {get} + d)");
        foreach (string[] set in AxisSets)
        {
            string suffix = "D" + string.Concat(set).ToLowerInvariant();
            var deltas = set.Select(a => new ParamModel("float", "d" + a.ToLowerInvariant())).ToList();
            // Walks all three axes so that the constructor gets its arguments in order: X and Z
            // give "dx, 0f, dz" under the name FDxz.
            string delta = string.Join(", ", Axes.Select(a => set.Contains(a) ? "d" + a.ToLowerInvariant() : "0f"));
            yield return Derive(setter, setter.Name + suffix, "void", deltas, $"{setter.Name}({setter.ReceiverName}, {get} + new {Vector3}({delta}))");
        }
    }

    private static string Call(MethodModel m)
    {
        string arguments = m.Arguments;
        return $"{m.Name}({m.ReceiverName}{(arguments.Length == 0 ? "" : ", " + arguments)})";
    }

    private static MethodModel Derive(MethodModel from, string name, string returnType, IReadOnlyList<ParamModel> parameters, string body) =>
        new(name, returnType, from.ReceiverType, from.ReceiverName, from.ReceiverNullable, parameters, body: body);
}
