using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>A bill of a chair's pile with what its flight touches every frame, looked up once.</summary>
internal readonly struct FlyingBill(GameObject bill)
{
    public GameObject Bill { get; } = bill;

    public Transform Transform { get; } = bill.Transform;

    /// <summary>The collider the tap ray finds the bill by; a bill keeps the same one for its whole life.</summary>
    public Collider? TapArea { get; } = bill.GetComponent<Collider>();

    /// <summary>
    /// The bill's world place, worked out through its parent just as its own transform would: a flying bill stays
    /// stale, so a move neither works its pose out again nor wakes its switched-off collider.
    /// </summary>
    public Vector3 Place
    {
        get => Transform.Parent is { } anchor ? anchor.TransformPoint(Transform.LocalPosition) : Transform.Position;
        set
        {
            if (Transform.Parent is { } anchor) Transform.LocalPosition = anchor.InverseTransformPoint(value);
            else Transform.Position = value;
        }
    }
}
