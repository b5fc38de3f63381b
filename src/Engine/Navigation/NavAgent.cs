using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// Walks its object straight toward a destination on the ground plane: only x and z change, the height stays.
/// It speeds up by <see cref="Acceleration"/>, brakes so it halts at <see cref="StoppingDistance"/>, and turns
/// about the vertical axis to face the way it goes. It moves after the frame's updates, in scaled time, so a
/// destination set in any update counts in the same frame.
/// </summary>
public sealed class NavAgent : Behaviour
{
    // Closer than this counts as there: float steps would otherwise creep toward the stopping point for ever.
    private const float ArrivalTolerance = 1e-4f;

    private Vector3 destination;
    private bool hasPath;
    private float currentSpeed;

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Fastest turn in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>Units per second squared; 0 or less reaches full speed at once and stops dead.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>How near to the destination the agent is content to stop.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Turns the object to face its motion.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Holds the agent where it stands while keeping its destination.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination => destination;

    /// <summary>A destination has been set and not reset.</summary>
    public bool HasPath => hasPath;

    /// <summary>World velocity of the last step.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Distance left on the ground plane to the destination; 0 without one.</summary>
    public float RemainingDistance => hasPath ? FlatOffset(Transform.Position).Length() : 0f;

    /// <summary>Has a destination and stands within the stopping distance of it.</summary>
    public bool HasArrived => hasPath && RemainingDistance <= StoppingDistance + ArrivalTolerance;

    /// <summary>Sends the agent toward <paramref name="target"/>; a non-finite target is refused with a warning.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
        {
            World.Log.Warning($"The agent on {Name} refused a non-finite destination.");
            return false;
        }
        destination = target;
        hasPath = true;
        return true;
    }

    /// <summary>Forgets the destination; the agent stops.</summary>
    public void ResetPath()
    {
        hasPath = false;
        Halt();
    }

    /// <summary>Puts the agent at <paramref name="position"/> at once, height included; it keeps its destination.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        Halt();
    }

    protected override void LateUpdate() => Move(World.Clock.FrameDeltaTime);

    protected override void OnDisable() => Halt();

    internal void Move(float dt)
    {
        if (!hasPath || IsStopped)
        {
            Halt();
            return;
        }
        if (dt <= 0f) return;
        Vector3 position = Transform.Position;
        Vector3 offset = FlatOffset(position);
        float distance = offset.Length();
        float remaining = distance - MathF.Max(0f, StoppingDistance);
        if (remaining <= ArrivalTolerance)
        {
            Halt();
            return;
        }
        float top = MathF.Max(0f, Speed);
        if (Acceleration > 0f)
        {
            currentSpeed = MathF.Min(top, currentSpeed + Acceleration * dt);
            currentSpeed = MathF.Min(currentSpeed, MathF.Sqrt(2f * Acceleration * remaining));
        }
        else
        {
            currentSpeed = top;
        }
        float step = MathF.Min(currentSpeed * dt, remaining);
        Vector3 direction = offset / distance;
        Transform.Position = position + direction * step;
        Velocity = direction * (step / dt);
        if (UpdateRotation && step > 0f)
        {
            Quaternion facing = Rotation.LookRotation(direction);
            Transform.Rotation = Rotation.RotateTowards(Transform.Rotation, facing, MathF.Max(0f, AngularSpeed) * dt);
        }
    }

    private Vector3 FlatOffset(Vector3 from) => new(destination.X - from.X, 0f, destination.Z - from.Z);

    private void Halt()
    {
        currentSpeed = 0f;
        Velocity = Vector3.Zero;
    }
}
