using System.Collections.Concurrent;
using System.Reflection;

namespace SushiBelt.Engine;

/// <summary>
/// Which lifecycle hooks a behaviour type declares itself, and whether it declares any contact hook, so the frame
/// loop and the contact dispatch can pass over behaviours whose hook would only run the empty base method.
/// </summary>
internal static class HookOverrides
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly (string Name, Type Argument)[] ContactHooks =
    [
        ("OnTriggerEnter", typeof(Collider)), ("OnTriggerStay", typeof(Collider)), ("OnTriggerExit", typeof(Collider)),
        ("OnCollisionEnter", typeof(Collision)), ("OnCollisionStay", typeof(Collision)), ("OnCollisionExit", typeof(Collision)),
    ];

    // Above every lifecycle hook's bit.
    private const int ContactBit = 1 << 30;

    private static readonly ConcurrentDictionary<Type, int> MaskByType = new();
    private static readonly Func<Type, int> ComputeMask = Compute;

    public static int Of(Type behaviourType) => MaskByType.GetOrAdd(behaviourType, ComputeMask);

    public static bool Has(int mask, LifecycleHook hook) => (mask & Bit(hook)) != 0;

    public static bool HasContactHook(int mask) => (mask & ContactBit) != 0;

    private static int Bit(LifecycleHook hook) => 1 << (int)hook;

    private static int Compute(Type type)
    {
        int mask = 0;
        foreach (LifecycleHook hook in Enum.GetValues<LifecycleHook>())
        {
            MethodInfo? method = type.GetMethod(hook.ToString(), InstanceMethods, Type.EmptyTypes);
            if (IsOverride(method)) mask |= Bit(hook);
        }
        foreach ((string name, Type argument) in ContactHooks)
        {
            if (IsOverride(type.GetMethod(name, InstanceMethods, [argument]))) mask |= ContactBit;
        }
        return mask;
    }

    // Anything unexpected (a hidden method, a lookup that fails) counts as an override: calling it is safe.
    private static bool IsOverride(MethodInfo? method) => method is null || method.DeclaringType != typeof(Behaviour);
}
