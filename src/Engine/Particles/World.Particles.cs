namespace SushiBelt.Engine;

/// <summary>The particle systems the window host draws.</summary>
public sealed partial class World
{
    private readonly List<ParticleSystem> particleSystems = [];

    /// <summary>Systems on active objects, in no particular order.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    internal void AddParticleSystem(ParticleSystem system)
    {
        if (system.ListIndex >= 0) return;
        system.ListIndex = particleSystems.Count;
        particleSystems.Add(system);
    }

    internal void RemoveParticleSystem(ParticleSystem system)
    {
        int index = system.ListIndex;
        if (index < 0) return;
        int last = particleSystems.Count - 1;
        ParticleSystem moved = particleSystems[last];
        particleSystems[index] = moved;
        moved.ListIndex = index;
        particleSystems.RemoveAt(last);
        system.ListIndex = -1;
    }
}
