namespace SushiBelt.Engine;

/// <summary>Bodies sync in the order they were added.</summary>
internal readonly struct BodySyncKey : ISyncKey<Rigidbody>
{
    public static int Of(Rigidbody item) => item.SyncOrder;
}
