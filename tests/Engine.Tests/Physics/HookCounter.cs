/*
 * Raises one shared int from all six contact hooks, storing nothing from the callback arguments,
 * while FixedUpdate runs an optional delegate; AllocationTests reads the total before and after
 * its measured steps to learn how many arrived.
 */
namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>Counts contact hooks without allocating, for the allocation check.</summary>
internal sealed class HookCounter : Behaviour
{
    public int Hooks { get; private set; }

    public Action? OnFixedUpdate { get; set; }

    protected override void FixedUpdate() => OnFixedUpdate?.Invoke();

    protected override void OnTriggerEnter(Collider other) => Hooks++;

    protected override void OnTriggerStay(Collider other) => Hooks++;

    protected override void OnTriggerExit(Collider other) => Hooks++;

    protected override void OnCollisionEnter(Collision collision) => Hooks++;

    protected override void OnCollisionStay(Collision collision) => Hooks++;

    protected override void OnCollisionExit(Collision collision) => Hooks++;
}
