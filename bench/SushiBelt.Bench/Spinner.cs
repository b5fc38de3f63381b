using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Bench;

/// <summary>The small per-frame work a decoration does: turn about y and bob up and down.</summary>
internal sealed class Spinner : Behaviour
{
    private Vector3 home;
    private float angle;

    public float speed = 1f;

    protected override void Start() => home = Transform.LocalPosition;

    protected override void Update()
    {
        angle += speed * Time.DeltaTime;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
        Transform.LocalPosition = home + new Vector3(0f, 0.1f * MathF.Sin(angle * 2f), 0f);
    }
}
