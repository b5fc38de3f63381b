using System.Diagnostics.CodeAnalysis;

namespace SushiBelt.Engine;

/// <summary>A part of a scene object. Created through <see cref="GameObject.AddComponent{T}()"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;
    // Kept on the copy a pooled template took, which puts its component back many times: found once, not each time.
    // The copier leaves it out, so the live component never holds it.
    internal Action<object, object>? FieldCopierOfCopy;

    public GameObject GameObject => owner ?? NotAttached();

    public Transform Transform => GameObject.Transform;

    public string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string value) => GameObject.CompareTag(value);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    internal bool IsAttached => owner is not null;

    // Out of line, so the getter stays small enough to inline.
    [DoesNotReturn]
    private static GameObject NotAttached() => throw new InvalidOperationException("The component is not attached to an object.");

    internal void Attach(GameObject target)
    {
        owner = target;
        if (this is Behaviour behaviour) behaviour.OwnerActive = target.ActiveInHierarchy;
    }

    /// <summary>Called once when the component is added, before any lifecycle hook.</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Called when the component is removed; renderers and bodies release what they hold.</summary>
    internal virtual void OnRemoved()
    {
    }

    /// <summary>A copy of this component as its pooled template built it, to put it back with later.</summary>
    internal virtual Component CaptureAsBuilt()
    {
        var copy = (Component)MemberwiseClone();
        // A list slot belongs to the live component's stay in its scene, never to the copy.
        if (copy is ISceneListed listed) listed.SceneIndex = -1;
        return copy;
    }

    /// <summary>Puts every field back as <paramref name="built"/> holds it; <see cref="OnAttached"/> follows.</summary>
    internal virtual void RestoreAsBuilt(Component built) => (built.FieldCopierOfCopy ??= FieldCopier.For(GetType()))(this, built);

    /// <summary>Called after the owner's active-in-hierarchy state changed.</summary>
    internal virtual void OnActiveChanged()
    {
    }

    public override string ToString() => owner is null ? GetType().Name : $"{owner.Name} ({GetType().Name})";
}
