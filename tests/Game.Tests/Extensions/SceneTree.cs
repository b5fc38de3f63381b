using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Extensions;

/// <summary>root → c0, c1, c2; c1 → g0, g1, g2; g2 → h0. Objects are named after their place.</summary>
internal sealed class SceneTree
{
    public SceneTree()
    {
        Root = new GameObject("root");
        for (int i = 0; i < 3; i++) Add($"c{i}", Root);
        for (int i = 0; i < 3; i++) Add($"g{i}", this["c1"]);
        Add("h0", this["g2"]);
    }

    public GameObject Root { get; }

    private readonly Dictionary<string, GameObject> byName = [];

    public GameObject this[string name] => name == "root" ? Root : byName[name];

    private void Add(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        byName[name] = go;
    }
}
