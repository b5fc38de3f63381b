namespace SushiBelt.Engine;

/// <summary>The particle systems the window host draws.</summary>
public sealed partial class World
{
    private readonly SceneList<ParticleSystem> particleSystems = new();

    /// <summary>Systems on active objects, in no particular order.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    internal void AddParticleSystem(ParticleSystem system) => particleSystems.Add(system);

    internal void RemoveParticleSystem(ParticleSystem system) => particleSystems.Remove(system);
}
