namespace SushiBelt.Engine;

/// <summary>
/// A root canvas's laid-out graphics, kept between frames. Laying out walks the canvas's tree, works out every
/// frame and places rect transforms; it is done again only when something it read may have changed: a transform
/// of the tree moved or was reparented, the tree's shape or active objects differ, the root moved in the world,
/// or the interface's layout version moved on (rect sizes, anchors, graphics enabled, added or removed, the screen).
/// </summary>
internal sealed class CanvasLayout
{
    private readonly List<Transform> visited = new(16);
    private long laidOutAt = -1;
    private int laidOutVersion = -1;
    private int rootWorldVersion;

    private int rootCheckVersion = -1;
    private long rootCheckedAt = -1;
    private bool isRoot;

    public List<GraphicEntry> Entries { get; } = new(16);

    /// <summary>Grows each time <see cref="Entries"/> is laid out anew; equal generations mean equal entries.</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// Whether the canvas sits under no other canvas. Its answer holds while no canvas came or went and neither
    /// the canvas nor an ancestor got another parent since; a moving canvas need not have its pose worked out.
    /// </summary>
    public bool IsRoot(Canvas canvas, int layoutVersion)
    {
        if (rootCheckVersion == layoutVersion && ChainHolds(canvas.Transform)) return isRoot;
        isRoot = canvas.isRootCanvas;
        rootCheckVersion = layoutVersion;
        rootCheckedAt = canvas.GameObject.World.TransformStamp;
        return isRoot;
    }

    private bool ChainHolds(Transform canvas)
    {
        for (Transform? t = canvas; t is not null; t = t.Parent)
        {
            if (t.ParentStamp > rootCheckedAt) return false;
        }
        return true;
    }

    /// <summary>Lays out <paramref name="canvas"/> unless the last layout still holds.</summary>
    public void Update(Canvas canvas, int layoutVersion)
    {
        Transform root = canvas.Transform;
        // A screen canvas is put at the screen's centre in world terms, so its moves, or its ancestors', need a
        // new layout; a world canvas's own pose only places its plane, which is worked out every frame anyway.
        bool rootHolds = canvas.isWorldSpace || (root.WorldVersion == rootWorldVersion && root.LocalStamp <= laidOutAt);
        if (laidOutVersion == layoutVersion && rootHolds && Unchanged(root)) return;
        Entries.Clear();
        visited.Clear();
        Generation++;
        Visit(root, RectLayout.RootFrame(canvas));
        laidOutVersion = layoutVersion;
        rootWorldVersion = root.WorldVersion;
        laidOutAt = canvas.GameObject.World.TransformStamp;
    }

    private void Visit(Transform node, in LayoutFrame frame)
    {
        visited.Add(node);
        var components = node.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled) Entries.Add(new GraphicEntry(graphic, frame, frame.PixelRect));
        }
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Transform child = children[i];
            if (child.GameObject.ActiveInHierarchy) Visit(child, RectLayout.ChildFrame(frame, child));
        }
    }

    /// <summary>The tree's active transforms are the ones last visited, in the same order, none below the root changed locally since.</summary>
    private bool Unchanged(Transform root)
    {
        if (visited.Count == 0 || visited[0] != root) return false;
        int next = 1;
        return SameChildren(root, ref next) && next == visited.Count;
    }

    private bool SameChildren(Transform node, ref int next)
    {
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Transform child = children[i];
            if (!child.GameObject.ActiveInHierarchy) continue;
            if (next >= visited.Count || visited[next] != child || child.LocalStamp > laidOutAt) return false;
            next++;
            if (!SameChildren(child, ref next)) return false;
        }
        return true;
    }
}
