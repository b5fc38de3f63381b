using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>A bill of a chair's pile with what its flight touches every frame, looked up once.</summary>
internal struct FlyingBill(GameObject bill)
{
    // The world place worked out at the last move, from this local point under this parent: it stands while the
    // bill keeps both and the parent keeps its pose, so a frame's flight begins without going through the parent.
    private Vector3 place, placedFrom;
    private Transform? placedUnder;

    public GameObject Bill { get; } = bill;

    public Transform Transform { get; } = bill.Transform;

    /// <summary>The collider the tap ray finds the bill by; a bill keeps the same one for its whole life.</summary>
    public Collider? TapArea { get; } = bill.GetComponent<Collider>();

    /// <summary>
    /// The bill's world place, worked out through its parent just as its own transform would: a flying bill stays
    /// stale, so a move neither works its pose out again nor wakes its switched-off collider. Under
    /// <paramref name="anchor"/> while it stood still since the last move (<paramref name="anchorStill"/>), the place
    /// worked out then is the same to the bit.
    /// </summary>
    public readonly Vector3 PlaceUnder(Transform anchor, bool anchorStill)
    {
        Transform? parent = Transform.Parent;
        if (anchorStill && parent == anchor && placedUnder == anchor && Bits.Same(Transform.LocalPosition, placedFrom)) return place;
        return parent is null ? Transform.Position : parent.TransformPoint(Transform.LocalPosition);
    }

    /// <summary>Moves the bill to a world place, through its parent; under <paramref name="anchor"/> it keeps where that put it.</summary>
    public void MoveTo(Vector3 value, Transform anchor)
    {
        Transform? parent = Transform.Parent;
        if (parent is null)
        {
            Transform.Position = value;
            placedUnder = null;
            return;
        }
        Transform.LocalPosition = parent.InverseTransformPoint(value);
        if (parent != anchor)
        {
            placedUnder = null;
            return;
        }
        placedFrom = Transform.LocalPosition;
        place = anchor.TransformPoint(placedFrom);
        placedUnder = anchor;
    }
}
