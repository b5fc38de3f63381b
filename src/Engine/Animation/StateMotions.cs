using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>Ready-made procedural motions for authored states: walk bob, pulse, press and swing.</summary>
public static class StateMotions
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>Hops up to <paramref name="height"/> twice per pass, as steps do.</summary>
    public static StateMotion Bob(float height) => (Transform target, in LocalPose rest, float time) =>
        target.LocalPosition = rest.Position + Vector3.UnitY * (height * MathF.Abs(MathF.Sin(Tau * time)));

    /// <summary>Grows by <paramref name="amount"/> of its size and back once per pass.</summary>
    public static StateMotion Pulse(float amount) => (Transform target, in LocalPose rest, float time) =>
        target.LocalScale = rest.Scale * (1f + amount * 0.5f * (1f - MathF.Cos(Tau * time)));

    /// <summary>Squashes down by <paramref name="depth"/> of its height and springs back, bulging a little sideways.</summary>
    public static StateMotion Press(float depth) => (Transform target, in LocalPose rest, float time) =>
    {
        float k = depth * MathF.Sin(MathF.PI * time);
        target.LocalScale = rest.Scale * new Vector3(1f + 0.5f * k, 1f - k, 1f + 0.5f * k);
    };

    /// <summary>Turns out to <paramref name="degrees"/> about the local <paramref name="axis"/> and back: a flick or a nod.</summary>
    public static StateMotion Swing(Vector3 axis, float degrees) => (Transform target, in LocalPose rest, float time) =>
        target.LocalRotation = rest.Rotation * Rotation.AngleAxis(degrees * MathF.Sin(MathF.PI * time), axis);
}
