using System.Diagnostics.CodeAnalysis;
using Jitter2.Dynamics;

namespace SushiBelt.Engine;

/// <summary>
/// The colliders whose shapes a slot of Jitter's contact buffer last held. A contact keeps its slot from step to step,
/// so the owners are looked up once per contact rather than twice per step; they still hold it while each collider's
/// shape is the keyed one, which is exactly while the scene's table of owners maps the key to it.
/// </summary>
internal struct ContactOwners
{
    private ulong key1;
    private ulong key2;
    private Collider? first;
    private Collider? second;

    /// <summary>The pair of colliders this slot's contact touched last; the table checks it still holds.</summary>
    public ContactPair? Pair;

    public bool Find(ArbiterKey key, Dictionary<ulong, Collider> owners, [NotNullWhen(true)] out Collider? a, [NotNullWhen(true)] out Collider? b)
    {
        if (first is not null && key1 == key.Key1 && key2 == key.Key2 && first.Shape?.ShapeId == key1 && second!.Shape?.ShapeId == key2)
        {
            a = first;
            b = second;
            return true;
        }
        if (!owners.TryGetValue(key.Key1, out a) || !owners.TryGetValue(key.Key2, out b))
        {
            b = null;
            this = default;
            return false;
        }
        key1 = key.Key1;
        key2 = key.Key2;
        first = a;
        second = b;
        return true;
    }
}
