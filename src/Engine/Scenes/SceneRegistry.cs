namespace SushiBelt.Engine;

/// <summary>Scenes by name: each is a builder that creates the scene's objects in the current world.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);

    public void Register(string name, Action<World> build) => builders[name] = build;

    public bool Contains(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys;

    internal Action<World>? Get(string name) => builders.GetValueOrDefault(name);
}
