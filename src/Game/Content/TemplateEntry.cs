using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>A template of the catalog: the resource path it is loaded by and the builder of one copy.</summary>
public readonly record struct TemplateEntry(string Path, Func<GameObject> Build, bool Pooled = false);
