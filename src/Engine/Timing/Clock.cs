namespace SushiBelt.Engine;

/// <summary>The world's time. The host advances it; nothing reads a wall clock.</summary>
public sealed class Clock
{
    /// <summary>Length of one physics step in scaled seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The longest real frame the world accepts; slower frames are slowed down, not skipped over.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float timeScale = 1f;

    /// <summary>Scaled length of the current frame; the physics step length inside physics steps.</summary>
    public float DeltaTime => InPhysicsStep ? FixedStep : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value >= 0f ? value : timeScale;
    }

    private double sinceStart;
    private double unscaledSinceStart;

    /// <summary>Scaled seconds since the world started.</summary>
    public float SinceStart => (float)sinceStart;

    public float UnscaledSinceStart => (float)unscaledSinceStart;

    /// <summary>Scaled time of the last physics step.</summary>
    public float PhysicsTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Frames per second the window host aims for; -1 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public bool InPhysicsStep { get; internal set; }

    internal double PhysicsAccumulator { get; set; }

    internal void BeginFrame(float realDeltaTime)
    {
        FrameCount++;
        if (!float.IsFinite(realDeltaTime) || realDeltaTime < 0f) realDeltaTime = 0f;
        UnscaledDeltaTime = MathF.Min(realDeltaTime, MaximumDeltaTime);
        FrameDeltaTime = UnscaledDeltaTime * timeScale;
        sinceStart += FrameDeltaTime;
        unscaledSinceStart += UnscaledDeltaTime;
        PhysicsAccumulator += FrameDeltaTime;
    }

    internal void AdvancePhysics() => PhysicsTime += FixedStep;
}
