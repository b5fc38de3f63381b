using System.Runtime.CompilerServices;

namespace SushiBelt.Engine;

/// <summary>A scene object: a name, tag, layer, active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new(4);
    // The behaviours that declare a contact hook, in component order; made at the first contact, redone after a change.
    private List<Behaviour>? contactListeners;
    private bool contactListenersStale = true;
    private bool activeSelf = true;
    private bool activeInHierarchy = true;
    private string tag = Untagged;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        World = World.Current;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        World.Register(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value) return;
            if (tag == Camera.MainCameraTag || value == Camera.MainCameraTag) World.ForgetMainCamera();
            tag = value;
        }
    }

    /// <summary>Layer index, 0..31 (see <see cref="Layers"/>).</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and under active parents.</summary>
    public bool ActiveInHierarchy
    {
        get => activeInHierarchy;
        private set
        {
            activeInHierarchy = value;
            // Each behaviour keeps its own copy, so the frame hooks' walks need not look at the object.
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour behaviour) behaviour.OwnerActive = value;
            }
        }
    }

    /// <summary>Kept when another scene loads (for a root object, with its whole tree).</summary>
    public bool SurvivesSceneLoad { get; set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The pooled tree this object was built in, if its template is pooled.</summary>
    internal PooledTree? Pooled { get; set; }

    public bool CompareTag(string value) => Tag == value;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        Transform? parent = Transform.Parent;
        RefreshActive(parent is null || parent.GameObject.ActiveInHierarchy);
    }

    internal void RefreshActive(bool parentActive)
    {
        bool now = activeSelf && parentActive;
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].OnActiveChanged();
            if (components[i] is Behaviour behaviour) World.OnBehaviourStateChanged(behaviour);
        }
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActive(now);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Add(component);
        return component;
    }

    /// <summary>
    /// Attaches a behaviour made with an initialiser, so its fields are set before any hook of it runs. Only
    /// plain fields and properties belong in that initialiser: nothing of the object is reachable before this.
    /// </summary>
    public T AddComponent<T>(T behaviour) where T : Behaviour
    {
        if (behaviour.IsAttached) throw new InvalidOperationException($"{behaviour} is already attached to an object.");
        Add(behaviour);
        return behaviour;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        Add(component);
        return component;
    }

    private void Add(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to the destroyed object {Name}.");
        component.Attach(this);
        components.Add(component);
        contactListenersStale = true;
        component.OnAttached();
        World.OnComponentAdded(component);
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        contactListenersStale = true;
    }

    /// <summary>The behaviours a trigger or collision hook can reach, active or not; callers check that themselves.</summary>
    internal List<Behaviour> ContactListeners
    {
        get
        {
            if (!contactListenersStale) return contactListeners!;
            contactListenersStale = false;
            contactListeners ??= new List<Behaviour>(2);
            contactListeners.Clear();
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour { DeclaresContactHook: true } behaviour) contactListeners.Add(behaviour);
            }
            return contactListeners;
        }
    }

    // Inlined, the type test is compiled for the caller's own type; shared generic code looks the type up first.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed) return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed) results.Add(match);
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            T? found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first <typeparamref name="T"/> on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Destroys <paramref name="obj"/> at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f) => World.Current.Destroy(obj, delay);

    /// <summary>The first active object with this name in the current world.</summary>
    public static GameObject? Find(string name) => World.Current.Find(name);

    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => World.Current.FindGameObjectsWithTag(tag);

    /// <summary>Takes back the values and components this object had when its pooled template built it.</summary>
    internal void RestoreAsBuilt(string name, string tag, int layer, bool active, bool survives, Component[] built)
    {
        IsDestroyed = false;
        Name = name;
        Tag = tag;
        Layer = layer;
        activeSelf = active;
        SurvivesSceneLoad = survives;
        components.Clear();
        components.AddRange(built);
        contactListenersStale = true;
    }

    /// <summary>Active in the hierarchy as built: itself and every ancestor in its tree active.</summary>
    internal void RefreshActiveAsBuilt()
    {
        bool active = activeSelf;
        for (Transform? p = Transform.Parent; active && p is not null; p = p.Parent) active = p.GameObject.activeSelf;
        ActiveInHierarchy = active;
    }

    /// <summary>When it joined its world's list of objects, counted from the world's first: the list keeps this order.</summary>
    internal long JoinOrder { get; set; }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
    }

    public override string ToString() => Name;
}
