using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// The world's canvases: it lays them out, routes the pointer to the topmost raycast target right after the
/// frame's input edges, keeps the selected widget, and builds the draw lists the window host draws. Screen
/// canvases take the pointer first; then the world canvases the main camera's ray meets, nearest first.
/// </summary>
public sealed class UISystem
{
    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private readonly List<GraphicEntry> entries = new(256);
    private readonly List<GraphicEntry> worldEntries = new(256);
    private readonly List<WorldCanvasSpan> worldSpans = new(32);
    // The world spans holding a raycast target, as of the lists and targets versions below.
    private readonly List<WorldCanvasSpan> targetSpans = new(8);
    private readonly WorldHitCache worldHits = new();
    // The canvases the lists were last filled from, in order, with their layouts' generations then.
    private readonly List<Canvas> drawing = new(32);
    private readonly List<Canvas> collected = new(32);
    private readonly List<int> collectedGenerations = new(32);
    private readonly List<CanvasLayout> screenLayouts = new(4);
    private readonly UIDrawList drawList = new();
    private readonly WorldCanvasDrawList worldDrawList = new();
    private readonly PointerEventData eventData = new();
    private List<GameObject> hovered = new(8);
    private List<GameObject> nextHovered = new(8);
    private GameObject? downTarget;
    private GameObject? clickTarget;
    private GameObject? dragTarget;
    private Selectable? selected;
    private Vector2 lastPointer;
    private int sequence;
    private int layoutVersion;
    private int canvasSetVersion;
    // Grows with every change that may alter what the canvases draw or which of them draw; equal means unchanged.
    private int changes;
    private int collectedAt = -1;
    private bool sortNeeded;
    private int listsVersion;
    private int targetVersion;
    private int targetSpansAt = -1;
    private int targetSpansFor = -1;

    internal UISystem(World world) => this.world = world;

    /// <summary>Font metrics for all text layout; the window host replaces the approximation with the real font's.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>A raycast target lay under the pointer at this frame's routing.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>The topmost raycast target under the pointer at this frame's routing.</summary>
    public GameObject? HoveredObject { get; private set; }

    /// <summary>The widget the last press selected (a focused input field, say), while it is active.</summary>
    public Selectable? Selected => selected is not null && selected.IsActiveAndEnabled ? selected : null;

    internal TextLayout Layout { get; } = new();

    /// <summary>The topmost active raycast target at a screen position (pixels, y up), laid out as now.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        Collect();
        return Hit(screenPoint);
    }

    /// <summary>Lays out every active screen canvas and fills the draw list, back to front; the host draws it after the frame.</summary>
    public UIDrawList BuildDrawList()
    {
        drawList.Clear();
        Collect();
        float height = world.ScreenHeight;
        for (int i = 0; i < entries.Count; i++)
        {
            GraphicEntry entry = entries[i];
            entry.Graphic.Emit(drawList, entry.Frame, height);
        }
        return drawList;
    }

    /// <summary>
    /// Lays out every active world canvas as <paramref name="camera"/> sees it and fills one batch per canvas in
    /// front of it, far ones first, so the host can draw them after the scene with its depth.
    /// </summary>
    public WorldCanvasDrawList BuildWorldDrawList(Camera camera)
    {
        worldDrawList.Clear();
        Collect();
        UIDrawList commands = worldDrawList.Commands;
        Matrix4x4 view = camera.WorldToCameraMatrix;
        for (int s = 0; s < worldSpans.Count; s++)
        {
            WorldCanvasSpan span = worldSpans[s];
            CanvasPlane plane = CanvasPlane.Of(span.Canvas, camera);
            float depth = Vector3.Transform(plane.Origin, view).Z;
            if (depth <= 0f) continue;
            int start = commands.Count;
            for (int i = span.Start; i < span.Start + span.Count; i++)
            {
                GraphicEntry entry = worldEntries[i];
                // A height of 0 turns the canvas's y-up units into the host's y-down drawing without moving them.
                entry.Graphic.Emit(commands, entry.Frame, 0f);
            }
            if (commands.Count > start) worldDrawList.Add(new WorldCanvasBatch(span.Canvas, plane.DrawToWorld, start, commands.Count - start, depth));
        }
        return worldDrawList;
    }

    /// <summary>Where the main camera's ray through a screen point meets a world canvas's plane, in canvas units.</summary>
    public bool TryScreenToCanvasPoint(Canvas canvas, Vector2 screenPoint, out Vector2 canvasPoint)
    {
        canvasPoint = default;
        Camera? camera = world.FindMainCamera();
        if (camera is null) return false;
        Ray ray = camera.ScreenPointToRay(new Vector3(screenPoint, 0f));
        return CanvasPlane.Of(canvas, camera).TryHit(ray, out _, out canvasPoint);
    }

    /// <summary>A point of a world canvas (canvas units) on the screen, as the main camera sees it.</summary>
    internal Vector2 CanvasToScreenPoint(Canvas canvas, Vector2 canvasPoint)
    {
        Camera? camera = world.FindMainCamera();
        if (camera is null) return canvasPoint;
        Vector3 screen = camera.WorldToScreenPoint(CanvasPlane.Of(canvas, camera).ToWorld(canvasPoint));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Selects a widget (or nothing), telling the old and the new one.</summary>
    public void Select(Selectable? widget)
    {
        if (widget == selected) return;
        Selectable? old = selected;
        selected = widget;
        if (old is not null && !old.IsDestroyed) Guard(old.OnDeselected);
        if (widget is not null) Guard(widget.OnSelected);
    }

    internal void Register(Canvas canvas)
    {
        canvas.Sequence = sequence++;
        canvases.Add(canvas);
        canvas.Layout.Forget();
        CanvasSetChanged();
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        CanvasSetChanged();
    }

    private void CanvasSetChanged()
    {
        canvasSetVersion++;
        sortNeeded = true;
        changes++;
    }

    /// <summary>A widget going inactive stops being selected without being told.</summary>
    internal void Forget(Selectable widget)
    {
        if (selected == widget) selected = null;
    }

    internal void RoutePointer()
    {
        InputState input = world.Input;
        Collect();
        Vector2 pointer = input.PointerPosition;
        GameObject? hit = Hit(pointer);
        IsPointerOverUI = hit is not null;
        HoveredObject = hit;
        eventData.position = pointer;
        eventData.delta = pointer - lastPointer;
        eventData.hoveredObject = hit;
        UpdateHover(hit);
        if (input.PointerDown) Press(pointer);
        if (input.PointerHeld && !input.PointerDown && !input.PointerUp && pointer != lastPointer) Dispatch(dragTarget, PointerEvent.Drag);
        if (input.PointerUp) Release();
        lastPointer = pointer;
    }

    /// <summary>
    /// Screen graphics go to one list; each world canvas's graphics to a span of the other. The lists are filled
    /// again only when the canvases drawn or one of their layouts differ from the last time.
    /// </summary>
    private void Collect()
    {
        if (collectedAt == changes && ScreenRootsHold()) return;
        collectedAt = changes;
        if (sortNeeded) SortCanvases();
        drawing.Clear();
        screenLayouts.Clear();
        bool same = true;
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.Layout.IsRoot(canvas, canvasSetVersion)) continue;
            canvas.Layout.Update(canvas, layoutVersion);
            int n = drawing.Count;
            same = same && n < collected.Count && collected[n] == canvas && collectedGenerations[n] == canvas.Layout.Generation;
            drawing.Add(canvas);
            if (!canvas.isWorldSpace) screenLayouts.Add(canvas.Layout);
        }
        if (same && drawing.Count == collected.Count) return;
        listsVersion++;
        entries.Clear();
        worldEntries.Clear();
        worldSpans.Clear();
        collected.Clear();
        collectedGenerations.Clear();
        for (int i = 0; i < drawing.Count; i++)
        {
            Canvas canvas = drawing[i];
            collected.Add(canvas);
            collectedGenerations.Add(canvas.Layout.Generation);
            if (!canvas.isWorldSpace)
            {
                entries.AddRange(canvas.Layout.Entries);
                continue;
            }
            int start = worldEntries.Count;
            worldEntries.AddRange(canvas.Layout.Entries);
            worldSpans.Add(new WorldCanvasSpan(canvas, start, worldEntries.Count - start));
        }
    }

    /// <summary>The screen canvases drawn still sit where their layouts put them; anything else that moved was told.</summary>
    private bool ScreenRootsHold()
    {
        for (int i = 0; i < screenLayouts.Count; i++)
        {
            if (!screenLayouts[i].RootHolds) return false;
        }
        return true;
    }

    /// <summary>Something every canvas's layout may depend on changed: the screen, a canvas's scaling or mode.</summary>
    internal void InvalidateLayout()
    {
        layoutVersion++;
        changes++;
    }

    /// <summary>A canvas's layout turned stale, or a canvas turned on or off.</summary>
    internal void NoteChange() => changes++;

    /// <summary>
    /// A transform got another parent: the new parent's layout gains a child, and which canvases are roots may
    /// change. The layout that placed the transform itself hears of it as of any local change.
    /// </summary>
    internal void Reparented(Transform? newParent)
    {
        newParent?.LaidOutBy?.MarkStale();
        changes++;
    }

    /// <summary>
    /// A rect transform or graphic came, went or changed: only the layout that placed its object depends on it, and
    /// only while the object shows.
    /// </summary>
    internal static void RectOrGraphicChanged(Component component)
    {
        if (component.GameObject.ActiveInHierarchy) component.Transform.LaidOutBy?.MarkStale();
    }

    /// <summary>A graphic started or stopped taking the pointer.</summary>
    internal void TargetsChanged() => targetVersion++;

    internal void SortOrderChanged()
    {
        sortNeeded = true;
        changes++;
    }

    /// <summary>Sorting order, then creation; insertion sort keeps it stable and allocation-free.</summary>
    private void SortCanvases()
    {
        sortNeeded = false;
        for (int i = 1; i < canvases.Count; i++)
        {
            Canvas item = canvases[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(canvases[j], item))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder > b.sortingOrder : a.Sequence > b.Sequence;

    private GameObject? Hit(Vector2 pointer)
    {
        GameObject? onScreen = TopmostIn(entries, 0, entries.Count, pointer);
        return onScreen ?? HitWorld(pointer);
    }

    /// <summary>The nearest world canvas whose plane the ray meets at one of its raycast targets.</summary>
    private GameObject? HitWorld(Vector2 pointer)
    {
        if (worldSpans.Count == 0) return null;
        Camera? camera = world.FindMainCamera();
        if (camera is null) return null;
        Ray ray = camera.ScreenPointToRay(new Vector3(pointer, 0f));
        FindTargetSpans();
        worldHits.Begin(camera, ray, listsVersion, targetVersion);
        GameObject? best = null;
        float nearest = float.PositiveInfinity;
        for (int s = 0; s < targetSpans.Count; s++)
        {
            WorldCanvasSpan span = targetSpans[s];
            if (!worldHits.TryGet(s, span.Canvas, out SpanHit met))
            {
                met = Meet(span, camera, ray);
                worldHits.Keep(s, met);
            }
            if (met.Hit is null || met.Distance >= nearest) continue;
            best = met.Hit;
            nearest = met.Distance;
        }
        return best;
    }

    private SpanHit Meet(in WorldCanvasSpan span, Camera camera, in Ray ray)
    {
        Canvas canvas = span.Canvas;
        // Read first: working the plane out may bring the pose up to date, and the answer holds for that pose.
        int version = canvas.Transform.WorldVersion;
        GameObject? hit = CanvasPlane.Of(canvas, camera).TryHit(ray, out float distance, out Vector2 point)
            ? TopmostIn(worldEntries, span.Start, span.Count, point)
            : null;
        return new SpanHit(canvas, version, canvas.faceCamera, hit, distance);
    }

    // Most world canvases are labels nothing can hit; their planes need not be worked out for the pointer.
    private void FindTargetSpans()
    {
        if (targetSpansAt == listsVersion && targetSpansFor == targetVersion) return;
        targetSpansAt = listsVersion;
        targetSpansFor = targetVersion;
        targetSpans.Clear();
        for (int s = 0; s < worldSpans.Count; s++)
        {
            if (HasTarget(worldSpans[s])) targetSpans.Add(worldSpans[s]);
        }
    }

    private bool HasTarget(in WorldCanvasSpan span)
    {
        for (int i = span.Start; i < span.Start + span.Count; i++)
        {
            if (worldEntries[i].Graphic.raycastTarget) return true;
        }
        return false;
    }

    private static GameObject? TopmostIn(List<GraphicEntry> list, int start, int count, Vector2 point)
    {
        for (int i = start + count - 1; i >= start; i--)
        {
            GraphicEntry entry = list[i];
            if (entry.Graphic.raycastTarget && entry.PixelRect.Contains(point)) return entry.Graphic.GameObject;
        }
        return null;
    }

    /// <summary>The hovered chain is the hit object and its ancestors: leaving a child for its parent exits only the child.</summary>
    private void UpdateHover(GameObject? hit)
    {
        nextHovered.Clear();
        for (Transform? t = hit?.Transform; t is not null; t = t.Parent) nextHovered.Add(t.GameObject);
        for (int i = 0; i < hovered.Count; i++)
        {
            if (!nextHovered.Contains(hovered[i])) Dispatch(hovered[i], PointerEvent.Exit);
        }
        for (int i = nextHovered.Count - 1; i >= 0; i--)
        {
            if (!hovered.Contains(nextHovered[i])) Dispatch(nextHovered[i], PointerEvent.Enter);
        }
        (hovered, nextHovered) = (nextHovered, hovered);
    }

    private void Press(Vector2 pointer)
    {
        eventData.pressPosition = pointer;
        Select(SelectableIn(hovered));
        downTarget = FirstHandler(hovered, PointerEvent.Down);
        clickTarget = FirstHandler(hovered, PointerEvent.Click);
        dragTarget = FirstHandler(hovered, PointerEvent.Drag);
        eventData.pressedObject = downTarget ?? clickTarget;
        Dispatch(downTarget, PointerEvent.Down);
    }

    private void Release()
    {
        Dispatch(downTarget, PointerEvent.Up);
        if (clickTarget is not null && FirstHandler(hovered, PointerEvent.Click) == clickTarget) Dispatch(clickTarget, PointerEvent.Click);
        downTarget = clickTarget = dragTarget = null;
        eventData.pressedObject = null;
    }

    private static Selectable? SelectableIn(List<GameObject> chain)
    {
        for (int i = 0; i < chain.Count; i++)
        {
            Selectable? widget = chain[i].GetComponent<Selectable>();
            if (widget is not null && widget.IsActiveAndEnabled) return widget.interactable ? widget : null;
        }
        return null;
    }

    private static GameObject? FirstHandler(List<GameObject> chain, PointerEvent kind)
    {
        for (int i = 0; i < chain.Count; i++)
        {
            var components = chain[i].Components;
            for (int j = 0; j < components.Count; j++)
            {
                if (Live(components[j]) && Handles(components[j], kind)) return chain[i];
            }
        }
        return null;
    }

    private static bool Live(Component c) => c is Behaviour b ? b.IsActiveAndEnabled : !c.IsDestroyed;

    private static bool Handles(Component c, PointerEvent kind) => kind switch
    {
        PointerEvent.Enter => c is IPointerEnterHandler,
        PointerEvent.Exit => c is IPointerExitHandler,
        PointerEvent.Down => c is IPointerDownHandler,
        PointerEvent.Up => c is IPointerUpHandler,
        PointerEvent.Click => c is IPointerClickHandler,
        _ => c is IDragHandler,
    };

    /// <summary>Tells every live handler of <paramref name="kind"/> on the object; a hidden or destroyed object is told nothing.</summary>
    private void Dispatch(GameObject? target, PointerEvent kind)
    {
        if (target is null || !target.ActiveInHierarchy) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!Live(c)) continue;
            try
            {
                switch (kind)
                {
                    case PointerEvent.Enter when c is IPointerEnterHandler h: h.OnPointerEnter(eventData); break;
                    case PointerEvent.Exit when c is IPointerExitHandler h: h.OnPointerExit(eventData); break;
                    case PointerEvent.Down when c is IPointerDownHandler h: h.OnPointerDown(eventData); break;
                    case PointerEvent.Up when c is IPointerUpHandler h: h.OnPointerUp(eventData); break;
                    case PointerEvent.Click when c is IPointerClickHandler h: h.OnPointerClick(eventData); break;
                    case PointerEvent.Drag when c is IDragHandler h: h.OnDrag(eventData); break;
                }
            }
            catch (Exception e)
            {
                world.Log.Exception(e);
            }
        }
    }

    private void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            world.Log.Exception(e);
        }
    }
}
