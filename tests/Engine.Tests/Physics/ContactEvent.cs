using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>One hook a <see cref="ContactProbe"/> received; the contact values are copied, since the engine reuses them.</summary>
internal readonly record struct ContactEvent(
    int Step, string Hook, string Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity, Rigidbody? OtherBody);
