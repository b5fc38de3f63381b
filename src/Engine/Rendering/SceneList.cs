/*
 * Keeps scene items in a packed list in which each item carries its own position in SceneIndex, -1
 * meaning unlisted. Add and Remove maintain that number, so neither searches the list.
 */
using System.Collections;

namespace SushiBelt.Engine;

/// <summary>An unordered list with constant-time removal: the last entry takes the removed one's place.</summary>
internal sealed class SceneList<T> : IReadOnlyList<T> where T : class, ISceneListed
{
    private readonly List<T> items = [];

    public int Count => items.Count;

    public T this[int index] => items[index];

    public void Add(T item)
    {
        if (item.SceneIndex >= 0) return;
        item.SceneIndex = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        int index = item.SceneIndex;
        // A stale index may point past the end or at another item; the identity test makes that
        // removal a no-op.
        if (index < 0 || index >= items.Count || items[index] != item) return;
        int last = items.Count - 1;
        T moved = items[last];
        items[index] = moved;
        moved.SceneIndex = index;
        items.RemoveAt(last);
        // Must come after moved.SceneIndex is set: when the item is itself last, both are the same
        // object.
        item.SceneIndex = -1;
    }

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
