namespace SushiBelt.Engine;

/// <summary>
/// Puts the queues of what to sync in the order bodies and colliders were added. A queue holds a few dozen entries,
/// mostly in order already, where an insertion sort on the key beats a general sort through a comparison delegate.
/// </summary>
internal static class SyncQueueOrder
{
    // Past this, a queue out of order (a scene built, many objects moved at once) goes to the general sort.
    private const int InsertionLimit = 64;

    private static readonly Comparer<Rigidbody> ByBodyOrder = Comparer<Rigidbody>.Create((a, b) => a.SyncOrder.CompareTo(b.SyncOrder));
    private static readonly Comparer<Collider> ByColliderId = Comparer<Collider>.Create((a, b) => a.Id.CompareTo(b.Id));

    public static void Sort(Span<Rigidbody> queue)
    {
        if (queue.Length > InsertionLimit && !InOrder<Rigidbody, BodyKey>(queue)) queue.Sort(ByBodyOrder);
        else InsertionSort<Rigidbody, BodyKey>(queue);
    }

    public static void Sort(Span<Collider> queue)
    {
        if (queue.Length > InsertionLimit && !InOrder<Collider, ColliderKey>(queue)) queue.Sort(ByColliderId);
        else InsertionSort<Collider, ColliderKey>(queue);
    }

    private static bool InOrder<T, TKey>(Span<T> queue) where TKey : struct, IKey<T>
    {
        for (int i = 1; i < queue.Length; i++)
        {
            if (TKey.Of(queue[i - 1]) > TKey.Of(queue[i])) return false;
        }
        return true;
    }

    // Keys are unique, so any correct sort gives the same order.
    private static void InsertionSort<T, TKey>(Span<T> queue) where TKey : struct, IKey<T>
    {
        for (int i = 1; i < queue.Length; i++)
        {
            T item = queue[i];
            int key = TKey.Of(item);
            int at = i - 1;
            if (TKey.Of(queue[at]) <= key) continue;
            while (at >= 0 && TKey.Of(queue[at]) > key)
            {
                queue[at + 1] = queue[at];
                at--;
            }
            queue[at + 1] = item;
        }
    }

    private interface IKey<in T>
    {
        static abstract int Of(T item);
    }

    private readonly struct BodyKey : IKey<Rigidbody>
    {
        public static int Of(Rigidbody item) => item.SyncOrder;
    }

    private readonly struct ColliderKey : IKey<Collider>
    {
        public static int Of(Collider item) => item.Id;
    }
}
