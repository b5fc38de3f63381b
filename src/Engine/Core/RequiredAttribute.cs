namespace SushiBelt.Engine;

/// <summary>
/// Marks a behaviour's field that its scene or template must wire. Whatever builds the object logs an error
/// naming the builder, the object and the field when it is left empty.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute;
