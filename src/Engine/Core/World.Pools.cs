namespace SushiBelt.Engine;

/// <summary>Trees of pooled templates: recorded as built, parked when destroyed, handed back for reuse.</summary>
public sealed partial class World
{
    private readonly List<PooledTree> parked = [];
    private readonly List<PooledTree> compacted = [];
    private readonly List<EngineObject> joinedWhileBuilding = [];
    private List<EngineObject>? joining;

    /// <summary>True while a pooled template's builder runs: what joins the world now belongs to its tree.</summary>
    internal bool IsRecordingTree => joining is not null;

    /// <summary>Builds with <paramref name="build"/> and records the tree for <paramref name="pool"/>.</summary>
    internal GameObject BuildPooled(Func<GameObject> build, TemplatePool pool)
    {
        joinedWhileBuilding.Clear();
        joining = joinedWhileBuilding;
        GameObject root;
        try
        {
            root = build();
        }
        finally
        {
            joining = null;
        }
        if (joinedWhileBuilding.Count == 0 || joinedWhileBuilding[0] != root)
            throw new InvalidOperationException($"A pooled template must build a new object first, as its root; {root.Name} is not.");
        _ = new PooledTree(pool, joinedWhileBuilding);
        joinedWhileBuilding.Clear();
        return root;
    }

    // A tree some of whose objects live on elsewhere (moved out before the root was destroyed) is not reused.
    private void Park(PooledTree tree)
    {
        if (tree.IsWhollyDestroyed) parked.Add(tree);
    }

    // Contact exits of the parked trees went out in the step just taken, to the destroyed copies.
    private void ReadyParkedTrees()
    {
        for (int i = 0; i < compacted.Count; i++) compacted[i].Pool.MakeReady(compacted[i]);
        compacted.Clear();
    }
}
