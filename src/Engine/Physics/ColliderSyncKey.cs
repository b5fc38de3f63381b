namespace SushiBelt.Engine;

/// <summary>Colliders sync in the order they were added, which their ids follow.</summary>
internal readonly struct ColliderSyncKey : ISyncKey<Collider>
{
    public static int Of(Collider item) => item.Id;
}
