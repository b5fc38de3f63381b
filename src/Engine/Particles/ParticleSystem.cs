using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// A short effect of coloured camera-facing squares: a burst at the start of each cycle plus an optional steady
/// rate, each particle flying from the shape with its own lifetime, speed, size and colour, pulled by gravity
/// times <see cref="GravityModifier"/>. Particles live in world space in a fixed buffer that never grows, and
/// age in scaled time. Hiding the object clears its particles; showing it again replays when
/// <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed class ParticleSystem : Behaviour, ISceneListed
{
    private static readonly Action<ParticleSystem> PlayOnly = static s => s.Play(withChildren: false);
    private static readonly Action<ParticleSystem> StopOnly = static s => s.Stop(clear: false, withChildren: false);
    private static readonly Action<ParticleSystem> StopAndClear = static s => s.Stop(clear: true, withChildren: false);

    private Particle[] particles = new Particle[64];
    private int count;
    private float cycleTime;
    private float rateDebt;
    private bool burstPending;

    int ISceneListed.SceneIndex { get; set; } = -1;

    /// <summary>Most particles alive at once; changing it clears the system.</summary>
    public int Capacity
    {
        get => particles.Length;
        set
        {
            int capacity = Math.Max(1, value);
            if (capacity == particles.Length) return;
            particles = new Particle[capacity];
            count = 0;
        }
    }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles emitted at once when each cycle starts.</summary>
    public int BurstCount { get; set; } = 10;

    /// <summary>Particles per second emitted through the cycle, besides the burst.</summary>
    public float RateOverTime { get; set; }

    public FloatRange StartLifetime { get; set; } = 1f;

    public FloatRange StartSpeed { get; set; } = 2f;

    public FloatRange StartSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour particles fade to by the end of their life; none keeps the start colour.</summary>
    public Color? EndColor { get; set; }

    /// <summary>Size at the end of a particle's life as a multiple of its start size.</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>Multiplies the world's gravity; 0 lets particles fly straight.</summary>
    public float GravityModifier { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Radius of the disc or ball particles start from.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Multiplies scaled time for this system.</summary>
    public float SimulationSpeed { get; set; } = 1f;

    /// <summary>From Play until Stop, or until a one-shot cycle has ended and its last particle died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Still inside an emission cycle.</summary>
    public bool IsEmitting { get; private set; }

    public int ParticleCount => count;

    /// <summary>The live particles, valid until the next frame.</summary>
    public ReadOnlySpan<Particle> Particles => new(particles, 0, count);

    /// <summary>Starts a cycle (its burst comes on the next step) unless one is running; with children, theirs too.</summary>
    public void Play(bool withChildren = true)
    {
        LateStepIdle = false;
        if (!IsEmitting)
        {
            IsEmitting = true;
            IsPlaying = true;
            burstPending = true;
            cycleTime = 0f;
            rateDebt = 0f;
        }
        if (withChildren) ForChildren(Transform, PlayOnly);
    }

    /// <summary>Ends emission; live particles fade out as usual unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false, bool withChildren = true)
    {
        IsEmitting = false;
        IsPlaying = false;
        burstPending = false;
        if (clear) count = 0;
        if (withChildren) ForChildren(Transform, clear ? StopAndClear : StopOnly);
    }

    /// <summary>Removes every live particle; emission goes on.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="amount"/> particles now, as far as the buffer has room.</summary>
    public void Emit(int amount)
    {
        LateStepIdle = false;
        Random random = World.Random;
        Vector3 origin = Transform.Position;
        Quaternion rotation = Transform.Rotation;
        for (int i = 0; i < amount && count < particles.Length; i++)
        {
            ref Particle p = ref particles[count++];
            SampleShape(random, out Vector3 offset, out Vector3 direction);
            p.position = origin + Vector3.Transform(offset, rotation);
            p.velocity = Vector3.Transform(direction, rotation) * StartSpeed.Sample(random);
            p.age = 0f;
            p.lifetime = MathF.Max(1e-3f, StartLifetime.Sample(random));
            p.startSize = StartSize.Sample(random);
            p.size = p.startSize;
            p.startColor = StartColor;
            p.color = StartColor;
        }
    }

    // The buffer is kept for the next copy, emptied as a new one's is.
    internal override void RestoreAsBuilt(Component built)
    {
        base.RestoreAsBuilt(built);
        Array.Clear(particles);
    }

    protected override void OnEnable()
    {
        World.AddParticleSystem(this);
        if (PlayOnAwake) Play(withChildren: false);
    }

    protected override void OnDisable()
    {
        World.RemoveParticleSystem(this);
        Stop(clear: true, withChildren: false);
    }

    protected override void LateUpdate() => Simulate(World.Clock.FrameDeltaTime * SimulationSpeed);

    /// <summary>Ages and moves the particles by <paramref name="dt"/> seconds, then emits what the cycle asks for.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Age(dt);
        if (IsEmitting) RunCycle(dt);
        if (IsEmitting || count > 0) return;
        IsPlaying = false;
        // Nothing left to age or emit: the next steps would change nothing until Play or Emit.
        LateStepIdle = true;
    }

    private void Age(float dt)
    {
        Vector3 gravity = World.Physics.Gravity * (GravityModifier * dt);
        Color? end = EndColor;
        float endSize = EndSizeMultiplier;
        for (int i = 0; i < count; i++)
        {
            ref Particle p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.velocity += gravity;
            p.position += p.velocity * dt;
            float t = p.age / p.lifetime;
            p.color = end is { } e ? Color.LerpUnclamped(p.startColor, e, t) : p.startColor;
            p.size = p.startSize * (1f + (endSize - 1f) * t);
        }
    }

    private void RunCycle(float dt)
    {
        if (burstPending)
        {
            burstPending = false;
            Emit(BurstCount);
        }
        cycleTime += dt;
        if (RateOverTime > 0f)
        {
            rateDebt += RateOverTime * dt;
            int due = (int)rateDebt;
            rateDebt -= due;
            Emit(due);
        }
        float duration = MathF.Max(Duration, 1e-3f);
        if (cycleTime < duration) return;
        if (Looping)
        {
            cycleTime %= duration;
            burstPending = true;
        }
        else
        {
            IsEmitting = false;
        }
    }

    private void SampleShape(Random random, out Vector3 offset, out Vector3 direction)
    {
        float azimuth = random.NextSingle() * MathF.Tau;
        (float sin, float cos) = MathF.SinCos(azimuth);
        if (Shape == ParticleShape.Sphere)
        {
            float y = 2f * random.NextSingle() - 1f;
            float ring = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
            direction = new Vector3(ring * cos, y, ring * sin);
            offset = direction * (ShapeRadius * MathF.Cbrt(random.NextSingle()));
            return;
        }
        float cosLimit = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * Rotation.Deg2Rad);
        float cosTheta = 1f - random.NextSingle() * (1f - cosLimit);
        float sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        direction = new Vector3(sinTheta * cos, cosTheta, sinTheta * sin);
        float radius = ShapeRadius * MathF.Sqrt(random.NextSingle());
        offset = new Vector3(radius * cos, 0f, radius * sin);
    }

    private static void ForChildren(Transform parent, Action<ParticleSystem> action)
    {
        var children = parent.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Transform child = children[i];
            ParticleSystem? system = child.GameObject.GetComponent<ParticleSystem>();
            if (system is not null) action(system);
            ForChildren(child, action);
        }
    }
}
