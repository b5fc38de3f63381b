/*
 * Reflects over a behaviour's type for fields marked as required, caches them per concrete type,
 * then reads them on each checked instance and logs the empty ones. The behaviour must already be
 * attached, since the error message reads its Transform.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace SushiBelt.Engine;

/// <summary>Finds the <see cref="RequiredAttribute"/> fields a behaviour's builder left empty.</summary>
public static class RequiredReferences
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> byType = new();

    /// <summary>Logs one error for each required field of <paramref name="behaviour"/> that holds nothing (or a destroyed object).</summary>
    public static void Check(Behaviour behaviour, string builder, LogHub log)
    {
        FieldInfo[] fields = byType.GetOrAdd(behaviour.GetType(), RequiredFieldsOf);
        for (int i = 0; i < fields.Length; i++)
        {
            if (IsWired(fields[i].GetValue(behaviour))) continue;
            log.Error($"{builder}: \"{PathOf(behaviour.Transform)}\" {behaviour.GetType().Name}.{fields[i].Name} is required but not wired.");
        }
    }

    /// <summary>
    /// A destroyed engine object is still a non-null reference, so it needs the IsAlive test. A
    /// non-nullable value type is boxed and counts as wired, even at zero.
    /// </summary>
    private static bool IsWired(object? value) => value is EngineObject obj ? EngineObject.IsAlive(obj) : value is not null;

    private static FieldInfo[] RequiredFieldsOf(Type type)
    {
        var found = new List<FieldInfo>();
        // GetFields on a derived type leaves out the private fields of its bases, so each level is
        // asked for its own, up to Behaviour.
        for (Type? t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(InstanceFields | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(RequiredAttribute))) found.Add(field);
            }
        }
        return [.. found];
    }

    /// <summary>
    /// Recurses to the root first, giving for example "Body/Head".
    /// </summary>
    private static string PathOf(Transform transform) =>
        transform.Parent is null ? transform.GameObject.Name : PathOf(transform.Parent) + "/" + transform.GameObject.Name;
}
