namespace SushiBelt.Generators;

/// <summary>What the generator needs to know about one vector class, as plain values so the pipeline can cache it.</summary>
/// <param name="Namespace">Namespace of the class being completed.</param>
/// <param name="ClassName">Name of the static partial class.</param>
/// <param name="VectorType">Fully qualified vector type.</param>
/// <param name="Components">Component field names in order, one letter each ("XYZ").</param>
/// <param name="Axes">A negative and a positive axis name per component ("lrdubf"), or empty for none.</param>
/// <param name="IsFloat">Components are floats (so the infinities exist).</param>
internal sealed record VectorFamily(string Namespace, string ClassName, string VectorType, string Components, string Axes, bool IsFloat);
