using System.Numerics;

namespace SushiBelt.Game.Content;

/// <summary>Drifts its object upward, as a pop-up does before it goes.</summary>
public sealed class Rising : MB
{
    public float speed = 1f;

    protected override void Update() => tf.Position += Vector3.UnitY * (speed * DT);
}
