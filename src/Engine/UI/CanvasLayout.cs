namespace SushiBelt.Engine;

/// <summary>
/// A root canvas's laid-out graphics, kept between frames. Laying out walks the canvas's tree, works out every
/// frame and places rect transforms; each transform it placed keeps a link back to it, so a change to anything
/// the walk read there (a local value below the root, the children or their active states, a rect, a graphic's
/// presence) marks the layout stale at once. Then it is laid out again only when marked, when the interface's
/// layout version moved on (the screen, a canvas's scaling or mode), or when a screen canvas's root moved.
/// </summary>
internal sealed class CanvasLayout
{
    private Transform? root;
    private bool rootIsWorldSpace;
    private bool stale = true;
    private UISystem? ui;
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
    public bool IsRoot(Canvas canvas, int canvasSetVersion)
    {
        if (rootCheckVersion == canvasSetVersion && ChainHolds(canvas.Transform)) return isRoot;
        isRoot = canvas.isRootCanvas;
        rootCheckVersion = canvasSetVersion;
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

    /// <summary>
    /// A transform this layout placed changed locally. A world canvas's own pose only places its plane, worked out
    /// apart; a hidden transform is not laid out, and its coming back is news of its own.
    /// </summary>
    public void LocalChanged(Transform changed)
    {
        if ((changed != root || !rootIsWorldSpace) && changed.GameObject.ActiveInHierarchy) MarkStale();
    }

    /// <summary>Something this layout read at a transform it placed changed: its children, their active states, its rect or graphics.</summary>
    public void MarkStale()
    {
        if (stale) return;
        stale = true;
        ui?.NoteChange();
    }

    /// <summary>A canvas joining the interface (a pooled one again, say) is laid out afresh.</summary>
    public void Forget() => stale = true;

    /// <summary>Whether the last layout still holds as far as the root's world pose goes: screen canvases sit at the screen's centre.</summary>
    public bool RootHolds => rootIsWorldSpace || root is null || root.WorldVersion == rootWorldVersion;

    /// <summary>Lays out <paramref name="canvas"/> unless the last layout still holds.</summary>
    public void Update(Canvas canvas, int layoutVersion)
    {
        Transform top = canvas.Transform;
        if (!stale && laidOutVersion == layoutVersion && top == root && top.LaidOutBy == this && RootHolds) return;
        ui = canvas.GameObject.World.UI;
        root = top;
        rootIsWorldSpace = canvas.isWorldSpace;
        // Marked stale while it lays out, so the transforms it places itself do not mark it again.
        stale = true;
        Entries.Clear();
        Generation++;
        top.LaidOutBy = this;
        Visit(top, RectLayout.RootFrame(canvas));
        laidOutVersion = layoutVersion;
        rootWorldVersion = top.WorldVersion;
        stale = false;
    }

    private void Visit(Transform node, in LayoutFrame frame)
    {
        var components = node.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled) Entries.Add(new GraphicEntry(graphic, frame, frame.PixelRect));
        }
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Transform child = children[i];
            if (!child.GameObject.ActiveInHierarchy) continue;
            child.LaidOutBy = this;
            Visit(child, RectLayout.ChildFrame(frame, child));
        }
    }
}
