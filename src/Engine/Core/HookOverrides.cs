using System.Collections.Concurrent;
using System.Reflection;

namespace SushiBelt.Engine;

/// <summary>
/// Which lifecycle hooks a behaviour type declares itself, so the frame loop can pass over behaviours whose hook
/// would only run the empty base method.
/// </summary>
internal static class HookOverrides
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, int> MaskByType = new();
    private static readonly Func<Type, int> ComputeMask = Compute;

    public static int Of(Type behaviourType) => MaskByType.GetOrAdd(behaviourType, ComputeMask);

    public static bool Has(int mask, LifecycleHook hook) => (mask & Bit(hook)) != 0;

    private static int Bit(LifecycleHook hook) => 1 << (int)hook;

    private static int Compute(Type type)
    {
        int mask = 0;
        foreach (LifecycleHook hook in Enum.GetValues<LifecycleHook>())
        {
            MethodInfo? method = type.GetMethod(hook.ToString(), InstanceMethods, Type.EmptyTypes);
            // Anything unexpected (a hidden method, a lookup that fails) counts as an override: calling it is safe.
            if (method is null || method.DeclaringType != typeof(Behaviour)) mask |= Bit(hook);
        }
        return mask;
    }
}
