/*
 * Checks that SyncQueue.Sort yields colliders by rising Id and bodies by rising SyncOrder,
 * whatever order they were queued in. Objects are created in sequence, Arrange reorders both
 * arrays in the same way, and the queues are then filled and sorted.
 */
namespace SushiBelt.Engine.Tests.Simulation;

public sealed class SyncQueueOrderTests
{
    public enum Arrangement { InOrder, Reversed, Interleaved }

    [Theory]
    [InlineData(Arrangement.InOrder, 5)]
    [InlineData(Arrangement.Reversed, 5)]
    [InlineData(Arrangement.Interleaved, 40)]
    [InlineData(Arrangement.InOrder, 200)]
    [InlineData(Arrangement.Reversed, 200)]
    [InlineData(Arrangement.Interleaved, 200)]
    public void Queues_come_out_in_the_order_bodies_and_colliders_were_added(Arrangement arrangement, int count)
    {
        var world = new World();
        world.MakeCurrent();
        var colliders = new Collider[count];
        var bodies = new Rigidbody[count];
        for (int i = 0; i < count; i++)
        {
            var obj = new GameObject($"Object {i}");
            colliders[i] = obj.AddComponent<BoxCollider>();
            bodies[i] = obj.AddComponent<Rigidbody>();
        }
        Arrange(colliders, arrangement);
        Arrange(bodies, arrangement);
        var colliderQueue = new SyncQueue<Collider, ColliderSyncKey>();
        var bodyQueue = new SyncQueue<Rigidbody, BodySyncKey>();
        for (int i = 0; i < count; i++)
        {
            colliderQueue.Add(colliders[i]);
            bodyQueue.Add(bodies[i]);
        }

        colliderQueue.Sort();
        bodyQueue.Sort();

        Assert.Equal(count, colliderQueue.Count);
        // Starts at 1 to compare each item with the one before it. The strict comparison also
        // fails on a repeated key, so an item that came out twice would be caught.
        for (int i = 1; i < count; i++)
        {
            Assert.True(colliderQueue[i - 1].Id < colliderQueue[i].Id, $"collider {i} out of order");
            Assert.True(bodyQueue[i - 1].SyncOrder < bodyQueue[i].SyncOrder, $"body {i} out of order");
        }
    }

    /// <summary>
    /// Reorders the array in place; InOrder passes both checks and leaves it untouched.
    /// </summary>
    private static void Arrange<T>(T[] items, Arrangement arrangement)
    {
        if (arrangement == Arrangement.Reversed) Array.Reverse(items);
        if (arrangement != Arrangement.Interleaved) return;
        // Odd places first, then even: runs in order broken at one point, and every other item far from home.
        T[] copy = [.. items];
        // Carries on from the first loop into the second, so 0 1 2 3 4 becomes 1 3 0 2 4.
        int at = 0;
        for (int i = 1; i < copy.Length; i += 2) items[at++] = copy[i];
        for (int i = 0; i < copy.Length; i += 2) items[at++] = copy[i];
    }
}
