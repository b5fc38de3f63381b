using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content.Showcase;

/// <summary>Lifts a dynamic body back to where it started every few seconds, so its fall can be watched again.</summary>
internal sealed class DropRepeater : Behaviour
{
    private Rigidbody? body;
    private Vector3 start;
    private Quaternion startRotation;
    private float waited;

    public float interval = 4f;

    /// <summary>Falls so far, the first one included.</summary>
    public int drops { get; private set; }

    protected override void Start()
    {
        body = GetComponent<Rigidbody>();
        start = Transform.Position;
        startRotation = Transform.Rotation;
        drops = 1;
    }

    protected override void Update()
    {
        waited += Time.DeltaTime;
        if (waited >= interval) Drop();
    }

    /// <summary>Starts the fall again now.</summary>
    public void Drop()
    {
        waited = 0f;
        if (body is null) return;
        body.Position = start;
        body.Rotation = startRotation;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        drops++;
    }
}
