/*
 * HookOverrides looks up methods by these names and shifts 1 by these values, so values must stay
 * below its contact bit, 30.
 */
namespace SushiBelt.Engine;

internal enum LifecycleHook
{
    Awake,
    OnEnable,
    OnDisable,
    Start,
    Update,
    FixedUpdate,
    LateUpdate,
    OnDestroy,
    OnApplicationQuit,
    OnGUI,
}
