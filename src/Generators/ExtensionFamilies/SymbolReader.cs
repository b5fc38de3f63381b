/*
 * Reads Roslyn symbols of a family class into MethodModel objects whose types, defaults and
 * constraints are already C# text. Family walks the members: Read models each public extension
 * method, and Forms then looks at its attributes and lets DerivedForms add the implied methods.
 * ReadParameter, Constraint and Literal each render one piece of the signature. The text has to
 * compile again wherever it is emitted, which is why types are fully qualified and numbers ignore
 * the current culture.
 */
using System.Globalization;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace SushiBelt.Generators;

/// <summary>Turns the public extension methods of a family class into models, its generated forms included.</summary>
internal static class SymbolReader
{
    private static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat
        .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    /// <summary>The hand-written methods, each followed by the forms its markers ask for.</summary>
    public static List<(MethodModel Method, bool Generated)> Family(INamedTypeSymbol family)
    {
        var methods = new List<(MethodModel, bool)>();
        foreach (ISymbol member in family.GetMembers())
        {
            if (member is not IMethodSymbol { IsExtensionMethod: true, DeclaredAccessibility: Accessibility.Public } method) continue;
            MethodModel model = Read(method);
            // The flag tells hand-written methods (false) from derived ones (true), and a method
            // always precedes its own forms.
            methods.Add((model, false));
            foreach (MethodModel form in Forms(method, model)) methods.Add((form, true));
        }
        return methods;
    }

    public static string Display(ITypeSymbol type) => type.ToDisplayString(TypeFormat);

    private static IEnumerable<MethodModel> Forms(IMethodSymbol method, MethodModel model)
    {
        // The first recognised marker decides and ends the search, so one method gets the forms of
        // a single marker.
        foreach (AttributeData attribute in method.GetAttributes())
        {
            string? name = attribute.AttributeClass?.ToDisplayString();
            if (name == FamilyAttributes.AddressedForms)
            {
                // Activation forms need exactly one constructor argument equal to true; a marker
                // without arguments counts as false.
                bool withActivation = attribute.ConstructorArguments.Length == 1 && attribute.ConstructorArguments[0].Value is true;
                return DerivedForms.Addressed(model, withActivation);
            }
            if (name == FamilyAttributes.VectorForms) return DerivedForms.Vector(model);
        }
        return [];
    }

    private static MethodModel Read(IMethodSymbol method)
    {
        // An extension method has its receiver as first parameter, so the index is valid and
        // Skip(1) leaves the ordinary ones.
        IParameterSymbol receiver = method.Parameters[0];
        var parameters = method.Parameters.Skip(1).Select(ReadParameter).ToList();
        string typeParameters = method.TypeParameters.Length == 0 ? "" : "<" + string.Join(", ", method.TypeParameters.Select(t => t.Name)) + ">";
        string constraints = string.Concat(method.TypeParameters.Select(Constraint));
        // The nullable mark is removed from the type and kept as a separate flag, because
        // WriteSignature appends the "?" itself; leaving it in both would print it twice.
        string receiverType = Display(receiver.Type.WithNullableAnnotation(NullableAnnotation.NotAnnotated));
        return new MethodModel(method.Name, Display(method.ReturnType), receiverType, receiver.Name,
            receiver.NullableAnnotation == NullableAnnotation.Annotated, parameters, typeParameters, constraints);
    }

    private static ParamModel ReadParameter(IParameterSymbol p)
    {
        string modifier = p.IsParams ? "params " : p.RefKind switch
        {
            RefKind.Ref => "ref ",
            RefKind.Out => "out ",
            RefKind.In => "in ",
            _ => "",
        };
        string? defaultValue = p.HasExplicitDefaultValue ? Literal(p.Type, p.ExplicitDefaultValue) : null;
        return new ParamModel(Display(p.Type), p.Name, defaultValue, modifier);
    }

    /// <summary>
    /// C# fixes the order of constraints: the class, struct, unmanaged or notnull keyword first,
    /// then types, then new(). The else keeps struct from being written beside unmanaged, a pair
    /// the language rejects. Clauses start with a space so that several can be concatenated, as in
    /// " where T : class where U : new()".
    /// </summary>
    private static string Constraint(ITypeParameterSymbol t)
    {
        var parts = new List<string>();
        if (t.HasReferenceTypeConstraint) parts.Add(t.ReferenceTypeConstraintNullableAnnotation == NullableAnnotation.Annotated ? "class?" : "class");
        if (t.HasUnmanagedTypeConstraint) parts.Add("unmanaged");
        else if (t.HasValueTypeConstraint) parts.Add("struct");
        if (t.HasNotNullConstraint) parts.Add("notnull");
        parts.AddRange(t.ConstraintTypes.Select(Display));
        if (t.HasConstructorConstraint) parts.Add("new()");
        return parts.Count == 0 ? "" : $" where {t.Name} : {string.Join(", ", parts)}";
    }

    private static string Literal(ITypeSymbol type, object? value)
    {
        // A null value on a non-nullable struct stands for its default, where "null" would not
        // compile; int? and reference types take "null".
        if (value is null) return type.IsValueType && type.OriginalDefinition.SpecialType != SpecialType.System_Nullable_T ? "default" : "null";
        // The parentheses around the number matter for negative values: (E)-1 could be read as a
        // subtraction, (E)(-1) cannot.
        if (type.TypeKind == TypeKind.Enum) return $"({Display(type)})({Convert.ToString(value, CultureInfo.InvariantCulture)})";
        // Suffixes keep the literal's type and "R" keeps its exact value, so a float 0.1 becomes
        // 0.1f; without the suffix it would be a double and not convert. Types not listed, such as
        // int, are printed as plain digits.
        return value switch
        {
            bool b => b ? "true" : "false",
            string s => SymbolDisplay.FormatLiteral(s, quote: true),
            char c => SymbolDisplay.FormatLiteral(c, quote: true),
            float f => f.ToString("R", CultureInfo.InvariantCulture) + "f",
            double d => d.ToString("R", CultureInfo.InvariantCulture) + "d",
            decimal m => m.ToString(CultureInfo.InvariantCulture) + "m",
            long l => l.ToString(CultureInfo.InvariantCulture) + "L",
            ulong u => u.ToString(CultureInfo.InvariantCulture) + "UL",
            uint u => u.ToString(CultureInfo.InvariantCulture) + "U",
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "default",
        };
    }
}
