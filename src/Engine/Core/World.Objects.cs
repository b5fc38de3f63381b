using System.Runtime.InteropServices;

namespace SushiBelt.Engine;

/// <summary>Destruction, scene loading and finding objects.</summary>
public sealed partial class World
{
    private double scaledNow;
    private Camera? mainCamera;
    private bool mainCameraKnown;

    /// <summary>Destroys at the end of the frame, or once <paramref name="delay"/> seconds of game time have passed.</summary>
    public void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed) return;
        if (target is Transform)
        {
            Log.Warning("A transform cannot be destroyed on its own; destroy its object.");
            return;
        }
        scaledNow = Clock.SinceStart;
        pendingDestroy.Add(new PendingDestroy(target, scaledNow + Math.Max(0f, delay)));
    }

    private void RunDueDestructions()
    {
        if (pendingDestroy.Count == 0) return;
        double now = Clock.SinceStart;
        for (int i = 0; i < pendingDestroy.Count; i++)
        {
            PendingDestroy entry = pendingDestroy[i];
            if (entry.DueAt > now + 1e-6) continue;
            DestroyNow(entry.Target);
        }
        pendingDestroy.RemoveAll(static e => e.Target.IsDestroyed);
    }

    /// <summary>Destroys at once. The frame loop uses this at its known point; tests may too.</summary>
    public void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed) return;
        needsCompaction = true;
        if (target is GameObject obj)
        {
            DestroyTree(obj);
            obj.Transform.DetachForDestroy();
            return;
        }
        var component = (Component)target;
        DestroyComponent(component);
        component.GameObject.RemoveComponent(component);
    }

    private void DestroyTree(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) DestroyComponent(components[i]);
        obj.MarkDestroyed();
        destroyedObjects.Add(obj);
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].GameObject);
        if (obj.Pooled is { } tree && tree.Root == obj) Park(tree);
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed) return;
        if (component is RectTransform or Graphic) UISystem.RectOrGraphicChanged(component);
        if (component is Behaviour b)
        {
            if (b.JoinOrder < firstDestroyedBehaviour) firstDestroyedBehaviour = b.JoinOrder;
            if (b.EnabledNotified)
            {
                b.EnabledNotified = false;
                Call(b, LifecycleHook.OnDisable);
            }
            if (b.Awoken) Call(b, LifecycleHook.OnDestroy);
            Routines.StopAll(b);
        }
        component.IsDestroyed = true;
        try
        {
            component.OnRemoved();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private void Compact()
    {
        needsCompaction = false;
        CompactObjects();
        if (firstDestroyedBehaviour != long.MaxValue)
        {
            long from = firstDestroyedBehaviour;
            firstDestroyedBehaviour = long.MaxValue;
            DropDestroyed(behaviours, from);
            DropDestroyed(updaters, from);
            DropDestroyed(fixedUpdaters, from);
            DropDestroyed(lateUpdaters, from);
            DropDestroyed(guiDrawers, from);
        }
        if (parked.Count == 0) return;
        // Nothing may still point at a parked tree once it can come back as another copy.
        pendingDestroy.RemoveAll(static e => e.Target.IsDestroyed);
        pendingStart.RemoveAll(IsDestroyedBehaviour);
        pendingAwake.RemoveAll(IsDestroyedBehaviour);
        compacted.AddRange(parked);
        parked.Clear();
    }

    /// <summary>
    /// Drops the destroyed objects, keeping the order. Objects are added at the end and most die young (bills, pops,
    /// fish), but one long-lived bill dying puts hundreds after it: the living ones between the dead move in
    /// stretches, each dead one found by halving the joining numbers, so no living object is looked at.
    /// </summary>
    private void CompactObjects()
    {
        if (destroyedObjects.Count == 0) return;
        Span<long> orders = CollectionsMarshal.AsSpan(objectJoinOrders);
        for (int i = 0; i < destroyedObjects.Count; i++)
        {
            // Another world's object destroyed through this one is not in this list.
            GameObject dead = destroyedObjects[i];
            int place = orders.BinarySearch(dead.JoinOrder);
            if (place >= 0 && objects[place] == dead) destroyedPlaces.Add(place);
        }
        destroyedObjects.Clear();
        if (destroyedPlaces.Count == 0) return;
        destroyedPlaces.Sort();
        Span<GameObject> items = CollectionsMarshal.AsSpan(objects);
        int kept = destroyedPlaces[0];
        for (int i = 0; i < destroyedPlaces.Count; i++)
        {
            int from = destroyedPlaces[i] + 1;
            int to = i + 1 < destroyedPlaces.Count ? destroyedPlaces[i + 1] : items.Length;
            items[from..to].CopyTo(items[kept..]);
            orders[from..to].CopyTo(orders[kept..]);
            kept += to - from;
        }
        destroyedPlaces.Clear();
        objects.RemoveRange(kept, items.Length - kept);
        objectJoinOrders.RemoveRange(kept, orders.Length - kept);
    }

    private static readonly Predicate<Behaviour> IsDestroyedBehaviour = static b => b.IsDestroyed;

    /// <summary>
    /// Drops the destroyed behaviours of a list in joining order, keeping the order: none that joined before
    /// <paramref name="from"/> died since the last compaction, so the walk starts at the first that joined since.
    /// </summary>
    private static void DropDestroyed(List<Behaviour> list, long from)
    {
        Span<Behaviour> items = CollectionsMarshal.AsSpan(list);
        int lo = 0, hi = items.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (items[mid].JoinOrder < from) lo = mid + 1;
            else hi = mid;
        }
        int kept = lo;
        while (kept < items.Length && !items[kept].IsDestroyed) kept++;
        if (kept == items.Length) return;
        for (int i = kept + 1; i < items.Length; i++)
        {
            if (!items[i].IsDestroyed) items[kept++] = items[i];
        }
        list.RemoveRange(kept, items.Length - kept);
    }

    /// <summary>Loads <paramref name="name"/> in place of the current scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!Scenes.Contains(name))
        {
            Log.Error($"There is no scene called \"{name}\".");
            return;
        }
        pendingScene = name;
    }

    /// <summary>Replaces the scene at once: every object not marked to survive is destroyed, then the new one is built.</summary>
    public void LoadSceneNow(string name)
    {
        MakeCurrent();
        Action<World>? build = Scenes.Get(name);
        if (build is null)
        {
            Log.Error($"There is no scene called \"{name}\".");
            return;
        }
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject obj = objects[i];
            if (!obj.IsDestroyed && obj.Transform.Parent is null && !obj.SurvivesSceneLoad) DestroyNow(obj);
        }
        Compact();
        pendingDestroy.RemoveAll(static e => e.Target.IsDestroyed);
        ActiveSceneName = name;
        using (BeginConstruction($"Scene \"{name}\"")) build(this);
    }

    /// <summary>The first active object with this name.</summary>
    public GameObject? Find(string name)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject obj = objects[i];
            if (!obj.IsDestroyed && obj.ActiveInHierarchy && obj.Name == name) return obj;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject obj = objects[i];
            if (!obj.IsDestroyed && obj.ActiveInHierarchy && obj.Tag == tag) return obj;
        }
        return null;
    }

    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var results = new List<GameObject>();
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject obj = objects[i];
            if (!obj.IsDestroyed && obj.ActiveInHierarchy && obj.Tag == tag) results.Add(obj);
        }
        return results;
    }

    /// <summary>The first <typeparamref name="T"/> in creation order; active ones only unless asked.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject obj = objects[i];
            if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) continue;
            var components = obj.Components;
            for (int j = 0; j < components.Count; j++)
            {
                if (components[j] is T match && !components[j].IsDestroyed && (includeInactive || IsActiveComponent(components[j]))) return match;
            }
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject obj = objects[i];
            if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) continue;
            var components = obj.Components;
            for (int j = 0; j < components.Count; j++)
            {
                if (components[j] is T match && !components[j].IsDestroyed && (includeInactive || IsActiveComponent(components[j]))) results.Add(match);
            }
        }
        return results;
    }

    private static bool IsActiveComponent(Component c) => c is not Behaviour b || b.Enabled;

    /// <summary>
    /// The first active, enabled camera on an object tagged for it, in creation order. The answer is kept until
    /// something that could change it happens: a camera added, removed, enabled, disabled or (de)activated, or
    /// a tag changed to or from the main camera's.
    /// </summary>
    internal Camera? FindMainCamera()
    {
        if (mainCameraKnown) return mainCamera;
        mainCamera = null;
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject obj = objects[i];
            if (obj.IsDestroyed || !obj.ActiveInHierarchy || obj.Tag != Camera.MainCameraTag) continue;
            Camera? camera = obj.GetComponent<Camera>();
            if (camera is not null && camera.Enabled)
            {
                mainCamera = camera;
                break;
            }
        }
        mainCameraKnown = true;
        return mainCamera;
    }

    internal void ForgetMainCamera() => mainCameraKnown = false;

    internal int RootIndexOf(Transform root)
    {
        int index = 0;
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject obj = objects[i];
            if (obj.IsDestroyed || obj.Transform.Parent is not null) continue;
            if (obj.Transform == root) return index;
            index++;
        }
        return -1;
    }

    /// <summary>Root objects in creation order.</summary>
    public List<GameObject> RootObjects()
    {
        var roots = new List<GameObject>();
        for (int i = 0; i < objects.Count; i++)
        {
            if (!objects[i].IsDestroyed && objects[i].Transform.Parent is null) roots.Add(objects[i]);
        }
        return roots;
    }
}
