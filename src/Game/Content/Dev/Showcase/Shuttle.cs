using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content.Showcase;

/// <summary>Drives a kinematic body back and forth along a line, easing at both ends.</summary>
internal sealed class Shuttle : Behaviour
{
    private Rigidbody? body;
    private Vector3 centre;

    /// <summary>Half the way from end to end, in world units.</summary>
    public Vector3 reach = new(2f, 0f, 0f);

    /// <summary>Seconds for a trip there and back.</summary>
    public float period = 4f;

    protected override void Start()
    {
        body = GetComponent<Rigidbody>();
        centre = Transform.Position;
    }

    protected override void FixedUpdate()
    {
        if (body is null || period <= 0f) return;
        float phase = World.Clock.PhysicsTime / period * MathF.Tau;
        body.MovePosition(centre + reach * MathF.Sin(phase));
    }
}
