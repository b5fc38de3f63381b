using Jitter2.Collision;

namespace SushiBelt.Engine;

/// <summary>Keeps trigger shapes out of Jitter's contact generation, so triggers never push.</summary>
internal sealed class SolidPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => IsSolid(proxyA) && IsSolid(proxyB);

    private static bool IsSolid(IDynamicTreeProxy proxy) => proxy is not ColliderShape { IsTrigger: true };
}
