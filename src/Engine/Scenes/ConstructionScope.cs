namespace SushiBelt.Engine;

/// <summary>While open, new behaviours wait for their Awake until the outermost scope closes.</summary>
public readonly struct ConstructionScope : IDisposable
{
    private readonly World world;

    internal ConstructionScope(World world) => this.world = world;

    public void Dispose() => world.EndConstruction();
}
