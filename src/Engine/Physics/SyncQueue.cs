namespace SushiBelt.Engine;

/// <summary>
/// What waits to be brought in line with Jitter, worked through in the order bodies and colliders were added. The
/// sort reads each item's key once and orders plain numbers, key and place packed together, then lays the items
/// out in that order: no object is fetched again per comparison and no reference moves more than once. Items sit in
/// struct slots: a store into an array of a reference type checks the item's type against the array's, every time.
/// </summary>
internal sealed class SyncQueue<T, TKey> where T : class where TKey : struct, ISyncKey<T>
{
    private Slot[] items = new Slot[64];
    private Slot[] sorted = new Slot[64];
    private long[] order = new long[64];

    public int Count { get; private set; }

    public T this[int index] => items[index].Item;

    public void Add(T item)
    {
        if (Count == items.Length) Array.Resize(ref items, Count * 2);
        items[Count++].Item = item;
    }

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    /// <summary>Puts the items in order of their keys as they are now; keys are unique, so any correct sort agrees.</summary>
    public void Sort()
    {
        int count = Count;
        if (order.Length < count)
        {
            order = new long[items.Length];
            sorted = new Slot[items.Length];
        }
        Span<long> keys = order.AsSpan(0, count);
        bool inOrder = true;
        for (int i = 0; i < count; i++)
        {
            keys[i] = ((long)TKey.Of(items[i].Item) << 32) | (uint)i;
            if (i > 0 && keys[i - 1] > keys[i]) inOrder = false;
        }
        if (inOrder) return;
        keys.Sort();
        for (int i = 0; i < count; i++) sorted[i] = items[(int)keys[i]];
        (items, sorted) = (sorted, items);
        Array.Clear(sorted, 0, count);
    }

    private struct Slot
    {
        public T Item;
    }
}
