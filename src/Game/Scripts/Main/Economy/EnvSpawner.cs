namespace SushiBelt.Game;

/// <summary>An empty scene singleton a scene may hold.</summary>
public sealed class EnvSpawner : Singleton<EnvSpawner>
{
}
