using Jitter2.Collision;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;

namespace SushiBelt.Engine;

/// <summary>
/// Jitter asks this about each pair of shapes whose boxes overlap, right before its own narrow phase. Trigger shapes
/// are kept out, so triggers never push; pairs Jitter would skip next are skipped here; a sphere's contact with a
/// sphere or a box is registered here in closed form, and only the pairs that leaves go on to Jitter's search.
/// Jitter also asks it in continuous collision, which no body here turns on.
/// </summary>
internal sealed class SolidPairFilter(JitterWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return IsSolid(proxyA) && IsSolid(proxyB);
        if (a.IsTrigger || b.IsTrigger) return false;
        // Jitter orders a pair by shape id; its contacts and arbiters are keyed that way.
        if (b.ShapeId < a.ShapeId) (a, b) = (b, a);
        RigidBody bodyA = a.RigidBody;
        RigidBody bodyB = b.RigidBody;
        ref RigidBodyData dataA = ref bodyA.Data;
        ref RigidBodyData dataB = ref bodyB.Data;
        if ((!dataA.IsActive && !dataB.IsActive) || (dataA.MotionType != MotionType.Dynamic && dataB.MotionType != MotionType.Dynamic)) return false;
        switch (RoundContact.Find(a, b, out var pointA, out var pointB, out var normal))
        {
            case ContactVerdict.Touching:
                world.RegisterContact(a.ShapeId, b.ShapeId, bodyA, bodyB, pointA, pointB, normal);
                return false;
            case ContactVerdict.Apart:
                return false;
            default:
                return true;
        }
    }

    private static bool IsSolid(IDynamicTreeProxy proxy) => proxy is not ColliderShape { IsTrigger: true };
}
