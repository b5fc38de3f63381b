namespace SushiBelt.Engine;

/// <summary>The order an item of a <see cref="SyncQueue{T, TKey}"/> is synced in.</summary>
internal interface ISyncKey<in T>
{
    static abstract int Of(T item);
}
