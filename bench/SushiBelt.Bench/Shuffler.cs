using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Bench;

/// <summary>Pushes a dynamic body back and forth along x about where it started, so it never falls asleep.</summary>
internal sealed class Shuffler : Behaviour
{
    private const float Stiffness = 30f;
    private const float Damping = 6f;

    private Rigidbody? body;
    private Vector3 home;

    public float reach = 0.5f;
    public float period = 2f;

    protected override void Start()
    {
        body = GetComponent<Rigidbody>();
        home = Transform.Position;
    }

    protected override void FixedUpdate()
    {
        if (body is null) return;
        float target = home.X + reach * MathF.Sin(World.Clock.PhysicsTime / period * MathF.Tau);
        float push = Stiffness * (target - Transform.Position.X) - Damping * body.Velocity.X;
        body.AddForce(new Vector3(push, 0f, 0f));
    }
}
