using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>A scene of the catalog: its name and the builder that makes its objects.</summary>
public readonly record struct SceneEntry(string Name, Action<World> Build);
