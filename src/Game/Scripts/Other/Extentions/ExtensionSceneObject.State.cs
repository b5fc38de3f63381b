using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>Switching objects on and off, their tag, their order among siblings, re-parenting and destruction.</summary>
public static partial class ExtensionSceneObject
{
    /// <summary>Switches the object on or off; nothing happens when there is no object.</summary>
    public static void Active(this GameObject? go, bool isActive) => go?.SetActive(isActive);

    public static void Hide(this GameObject? go) => go?.SetActive(false);

    public static void Show(this GameObject? go) => go?.SetActive(true);

    /// <summary>The object exists and is itself switched on (its parents may still hide it).</summary>
    public static bool Enabled(this GameObject? go) => go is not null && !go.IsDestroyed && go.ActiveSelf;

    public static bool Tag(this GameObject? go, string tag) => go is not null && go.CompareTag(tag);

    public static int SibIdx(this GameObject go) => go.Transform.GetSiblingIndex();

    public static void SibIdx(this GameObject go, int idx) => go.Transform.SetSiblingIndex(idx);

    public static void SibFirst(this GameObject go) => go.Transform.SetAsFirstSibling();

    public static void SibLast(this GameObject go) => go.Transform.SetAsLastSibling();

    /// <summary>Moves the object under <paramref name="parTf"/> (none for the top level), by default keeping its world place.</summary>
    public static void Parent(this GameObject go, Transform? parTf, bool worldPositionStays = true) =>
        go.Transform.SetParent(parTf, worldPositionStays);

    /// <summary>Destroys the object after <paramref name="t"/> seconds of game time (0: at the end of this frame).</summary>
    public static void Destroy(this GameObject go, float t = 0f) => go.World.Destroy(go, t);

    /// <summary>Destroys the direct children at positions sta … end − 1 at the end of this frame; end &lt; 0 runs to the last.</summary>
    public static void DestroyChilds(this GameObject go, int sta = 0, int end = -1) => go.DestroyChilds<Transform>(sta, end);

    /// <summary>As <see cref="DestroyChilds(GameObject, int, int)"/>, counting only the children that have a T.</summary>
    public static void DestroyChilds<T>(this GameObject go, int sta = 0, int end = -1) where T : class
    {
        Transform tf = go.Transform;
        int position = 0;
        for (int i = 0; i < tf.ChildCount; i++)
        {
            GameObject child = tf.GetChild(i).GameObject;
            if (child.GetComponent<T>() is null) continue;
            if (position >= sta && (end < 0 || position < end)) go.World.Destroy(child);
            position++;
        }
    }
}
