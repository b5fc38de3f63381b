using SushiBelt.Engine;
using SushiBelt.Generators;

namespace SushiBelt.Game;

/// <summary>
/// The short-named operations on a scene object. The component, collision and 2D collision families apply the
/// same operations to their object; they and the marked derived forms are generated from this class.
/// </summary>
[GeneratesForms]
public static partial class ExtensionSceneObject
{
    public static T? Gc<T>(this GameObject go) where T : class => go.GetComponent<T>();

    /// <summary>The first T on the object or a descendant, depth first.</summary>
    public static T? Gcic<T>(this GameObject go, bool includeInactive = false) where T : class => go.GetComponentInChildren<T>(includeInactive);

    /// <summary>The first T on the object or an ancestor.</summary>
    public static T? Gcip<T>(this GameObject go) where T : class => go.GetComponentInParent<T>();

    public static List<T> Gcs<T>(this GameObject go) where T : class => go.GetComponents<T>();

    public static List<T> Gcsic<T>(this GameObject go, bool includeInactive = false) where T : class => go.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Every T on the object and its ancestors, nearest first.</summary>
    public static List<T> Gcsip<T>(this GameObject go) where T : class
    {
        var found = new List<T>();
        for (Transform? t = go.Transform; t is not null; t = t.Parent) t.GameObject.GetComponents(found);
        return found;
    }

    /// <summary>Every T on the object and all its descendants, hidden ones included, each once.</summary>
    public static List<T> Gca<T>(this GameObject go) where T : class => go.GetComponentsInChildren<T>(includeInactive: true);

    public static bool Contains<T>(this GameObject go) where T : class => go.GetComponent<T>() is not null;
}
