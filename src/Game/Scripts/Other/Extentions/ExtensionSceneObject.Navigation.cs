using SushiBelt.Engine;
using SushiBelt.Generators;

namespace SushiBelt.Game;

/// <summary>Reaching other objects: siblings, parents by level, descendants by child-index path or by name.</summary>
public static partial class ExtensionSceneObject
{
    /// <summary>Child <paramref name="i"/> of the direct parent; none for a top-level object or an index out of range.</summary>
    [AddressedForms(withActivation: true)]
    public static Transform? Sibling(this GameObject go, int i)
    {
        Transform? parent = go.Transform.Parent;
        return parent is not null && i >= 0 && i < parent.ChildCount ? parent.GetChild(i) : null;
    }

    /// <summary><paramref name="n"/> + 1 levels up: 0 is the direct parent; none above the top.</summary>
    [AddressedForms(withActivation: true)]
    public static Transform? Parent(this GameObject go, int n = 0)
    {
        Transform? t = go.Transform;
        for (int level = 0; level <= n && t is not null; level++) t = t.Parent;
        return t;
    }

    /// <summary>The descendant at the child-index path; the object itself for an empty path.</summary>
    [AddressedForms(withActivation: true)]
    public static Transform? Child(this GameObject go, params int[] childs) => ChildPath.Walk(go.Transform, childs);

    /// <summary>The descendant at a path written as text, such as "1/2".</summary>
    [AddressedForms(withActivation: true)]
    public static Transform? Child(this GameObject go, string childs) => ChildPath.Walk(go.Transform, childs);

    /// <summary>The path applied from <see cref="Parent(GameObject, int)"/>(<paramref name="n"/>).</summary>
    [AddressedForms(withActivation: true)]
    public static Transform? ParentChild(this GameObject go, int n, params int[] childs)
    {
        Transform? parent = go.Parent(n);
        return parent is null ? null : ChildPath.Walk(parent, childs);
    }

    [AddressedForms(withActivation: true)]
    public static Transform? ParentChild(this GameObject go, int n, string childs)
    {
        Transform? parent = go.Parent(n);
        return parent is null ? null : ChildPath.Walk(parent, childs);
    }

    /// <summary>The descendant with this name or slash-separated name path.</summary>
    [AddressedForms(withActivation: false)]
    public static Transform? Find(this GameObject go, string name) => go.Transform.Find(name);

    public static List<Transform> Childs(this GameObject go)
    {
        Transform tf = go.Transform;
        var childs = new List<Transform>(tf.ChildCount);
        for (int i = 0; i < tf.ChildCount; i++) childs.Add(tf.GetChild(i));
        return childs;
    }

    /// <summary>The T of each direct child that has one.</summary>
    public static List<T> Childs<T>(this GameObject go) where T : class
    {
        Transform tf = go.Transform;
        var childs = new List<T>();
        for (int i = 0; i < tf.ChildCount; i++)
        {
            T? c = tf.GetChild(i).GameObject.GetComponent<T>();
            if (c is not null) childs.Add(c);
        }
        return childs;
    }

    public static List<GameObject> ChildGos(this GameObject go)
    {
        Transform tf = go.Transform;
        var childs = new List<GameObject>(tf.ChildCount);
        for (int i = 0; i < tf.ChildCount; i++) childs.Add(tf.GetChild(i).GameObject);
        return childs;
    }
}
