using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>The world's physics: stepped by the frame loop in fixed steps of scaled time.</summary>
public sealed class PhysicsScene
{
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    internal void Step(float dt)
    {
        _ = dt;
    }
}
