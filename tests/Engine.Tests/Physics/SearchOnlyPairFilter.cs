using Jitter2.Collision;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>Keeps trigger shapes out and sends every other pair to Jitter's own search: physics without closed-form contacts.</summary>
internal sealed class SearchOnlyPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not ColliderShape { IsTrigger: true } && proxyB is not ColliderShape { IsTrigger: true };
}
