/*
 * Binds four lifecycle hooks to types with static members only, so a walk generic over IFrameHook
 * reaches Behaviour.Invoke with a fixed hook and needs no instance. Unless a type supplies its own
 * Rests, the interface's default of false applies.
 */
namespace SushiBelt.Engine;

/// <summary>The hooks the frame loop walks every frame or physics step.</summary>
internal static class FrameHooks
{
    internal readonly struct Update : IFrameHook
    {
        public static void Run(Behaviour behaviour) => behaviour.Invoke(LifecycleHook.Update);
    }

    internal readonly struct FixedUpdate : IFrameHook
    {
        public static void Run(Behaviour behaviour) => behaviour.Invoke(LifecycleHook.FixedUpdate);
    }

    internal readonly struct LateUpdate : IFrameHook
    {
        public static void Run(Behaviour behaviour) => behaviour.Invoke(LifecycleHook.LateUpdate);

        /// <summary>
        /// Replaces that default: while LateStepIdle is true, the walk passes over the behaviour
        /// for this hook alone.
        /// </summary>
        public static bool Rests(Behaviour behaviour) => behaviour.LateStepIdle;
    }

    internal readonly struct OnGUI : IFrameHook
    {
        public static void Run(Behaviour behaviour) => behaviour.Invoke(LifecycleHook.OnGUI);
    }
}
