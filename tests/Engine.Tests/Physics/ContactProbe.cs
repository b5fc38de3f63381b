using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>Records every trigger and collision hook its object receives, with the step it came in.</summary>
internal sealed class ContactProbe : Behaviour
{
    public List<ContactEvent> Events { get; } = [];

    /// <summary>Runs in every physics step, before the physics world steps.</summary>
    public Action? OnFixedUpdate { get; set; }

    public Action<Collider>? OnEnter { get; set; }

    private int Step => (int)MathF.Round(World.Clock.PhysicsTime / Clock.FixedStep);

    public int Count(string hook) => Events.Count(e => e.Hook == hook);

    public int Count(string hook, string other) => Events.Count(e => e.Hook == hook && e.Other == other);

    /// <summary>The hooks received from <paramref name="other"/> in order, as "Enter Stay Stay Exit".</summary>
    public string Sequence(string other) => string.Join(" ", Events.Where(e => e.Other == other).Select(e => e.Hook));

    public ContactEvent Last(string hook) => Events.Last(e => e.Hook == hook);

    protected override void FixedUpdate() => OnFixedUpdate?.Invoke();

    protected override void OnTriggerEnter(Collider other)
    {
        Add("TriggerEnter", other);
        OnEnter?.Invoke(other);
    }

    protected override void OnTriggerStay(Collider other) => Add("TriggerStay", other);

    protected override void OnTriggerExit(Collider other) => Add("TriggerExit", other);

    protected override void OnCollisionEnter(Collision collision) => Add("CollisionEnter", collision);

    protected override void OnCollisionStay(Collision collision) => Add("CollisionStay", collision);

    protected override void OnCollisionExit(Collision collision) => Add("CollisionExit", collision);

    private void Add(string hook, Collider other) => Events.Add(new ContactEvent(Step, hook, other.Name, Vector3.Zero, Vector3.Zero, Vector3.Zero, null));

    private void Add(string hook, Collision c) =>
        Events.Add(new ContactEvent(Step, hook, c.Collider.Name, c.Point, c.Normal, c.RelativeVelocity, c.Rigidbody));
}
