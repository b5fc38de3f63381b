using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>A bill of a chair's pile with what its flight touches every frame, looked up once.</summary>
internal readonly struct FlyingBill(GameObject bill)
{
    public GameObject Bill { get; } = bill;

    public Transform Transform { get; } = bill.Transform;

    /// <summary>The collider the tap ray finds the bill by; a bill keeps the same one for its whole life.</summary>
    public Collider? TapArea { get; } = bill.GetComponent<Collider>();
}
