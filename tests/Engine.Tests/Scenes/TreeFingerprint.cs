using System.Collections;
using System.Numerics;
using System.Reflection;
using SushiBelt.Engine;

namespace SushiBelt.Tests;

/// <summary>
/// Everything observable about an object tree, as text: each object's own values and pose, and every field of
/// every component, references inside the tree by their place in it. Two trees built alike read the same; a reused
/// tree that kept anything of its last life reads differently. Counters that only ever move on (ids, stamps,
/// versions, list slots) and the identity of physics-engine objects are left out: a fresh object differs there too.
/// So are a reused body's wake-up (it shows as the body's sleeping state, which is compared) and the shape or static
/// body a reused collider kept from its last life until its first physics step (it shows as the body's motion and the
/// collider's place from then on).
/// </summary>
public static class TreeFingerprint
{
    private static readonly HashSet<string> Bookkeeping =
    [
        "worldVersion", "localStamp", "<ParentStamp>k__BackingField", "<ListIndex>k__BackingField", "syncedVersion", "seenVersion", "seenStamp", "<Id>k__BackingField", "<SyncOrder>k__BackingField", "<JoinOrder>k__BackingField",
        "<SushiBelt.Engine.ISceneListed.SceneIndex>k__BackingField", "declaredHooks", "waking", "spare", "parkedStatic",
    ];

    public static string Of(GameObject root)
    {
        var places = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        var order = new List<GameObject>();
        Collect(root, "0", places, order);
        var lines = new List<string>();
        foreach (GameObject obj in order)
        {
            Transform t = obj.Transform;
            lines.Add($"{places[obj]} {obj.Name} tag={obj.Tag} layer={obj.Layer} self={obj.ActiveSelf} hierarchy={obj.ActiveInHierarchy} destroyed={obj.IsDestroyed} " +
                      $"local={t.LocalPosition} {t.LocalRotation} {t.LocalScale} world={Round(t.Position)} children={t.ChildCount}");
            foreach (Component c in obj.Components)
            {
                if (c is Rigidbody body) lines.Add($"  body velocity={Round(body.Velocity)} sleeping={body.IsSleeping} at={Round(body.Position)}");
                for (Type? type = c.GetType(); type is not null && type != typeof(object); type = type.BaseType)
                {
                    foreach (FieldInfo f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        if (Bookkeeping.Contains(f.Name)) continue;
                        lines.Add($"  {places[c]}.{type.Name}.{f.Name} = {Describe(f.GetValue(c), places, 0)}");
                    }
                }
            }
        }
        return string.Join("\n", lines);
    }

    private static void Collect(GameObject obj, string place, Dictionary<object, string> places, List<GameObject> order)
    {
        places[obj] = place;
        order.Add(obj);
        for (int i = 0; i < obj.Components.Count; i++) places[obj.Components[i]] = $"{place}#{i}";
        for (int i = 0; i < obj.Transform.ChildCount; i++) Collect(obj.Transform.GetChild(i).GameObject, $"{place}/{i}", places, order);
    }

    private static string Describe(object? value, Dictionary<object, string> places, int depth)
    {
        switch (value)
        {
            case null: return "null";
            case string s: return $"\"{s}\"";
            case float f: return f.ToString("R");
            case Vector3 v: return Round(v).ToString();
            case Quaternion or Vector2 or Vector4 or Matrix4x4 or Color: return value.ToString()!;
            case EngineObject e: return places.TryGetValue(e, out string? place) ? $"tree {place}" : $"outside {e} destroyed={e.IsDestroyed}";
            case Delegate d: return $"delegate {d.Method.Name}";
        }
        Type type = value.GetType();
        if (type.IsPrimitive || type.IsEnum) return value.ToString()!;
        if (depth > 2) return type.Name;
        if (value is ICollection list)
        {
            var parts = new List<string>();
            foreach (object? item in list) parts.Add(Describe(item, places, depth + 1));
            return $"[{string.Join(", ", parts)}]";
        }
        if (type.IsValueType)
        {
            var parts = new List<string>();
            foreach (FieldInfo f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                parts.Add($"{f.Name}={Describe(f.GetValue(value), places, depth + 1)}");
            return $"{{{string.Join(", ", parts)}}}";
        }
        // Physics-engine objects are made anew for every body; what matters of them is read through the component.
        return type.Namespace?.StartsWith("Jitter2", StringComparison.Ordinal) == true ? type.Name : $"{type.Name} {value}";
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
