/*
 * Runs the complete main scene headless and watches its pond fish for 3600 frames. After 600
 * warm-up frames the fish and the active pools are collected once, and a WallCounter is attached
 * to each fish. Position and height are checked in every frame through Inside, while wall contacts
 * and the solver setting are judged after the loop.
 */
using System.Numerics;
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Production;

/// <summary>
/// The level steps its physics with fewer solver passes than the engine's default; its pond fish must still bounce
/// off the walls (wall contacts keep coming) and never leave their pools or their swimming height.
/// </summary>
public sealed class PondFishSolverTests
{
    [Fact]
    public void Pond_fish_of_the_full_level_keep_touching_the_walls_and_stay_inside_their_pools()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("FisherCount", 4);
        var world = new World(new WorldOptions { Seed = 7, Preferences = store });
        world.MakeCurrent();
        GameContent.Register(world);
        world.LoadSceneNow(MainScene.Name);
        var host = new HeadlessHost(world);
        host.RunFrames(600);
        List<Fish> fish = world.FindObjectsOfType<Fish>().Where(f => f.inPond).ToList();
        List<Transform> pools = [.. world.Objects.Where(o => o.Name == "Pool" && o.ActiveInHierarchy).Select(o => o.Transform)];
        var walls = new List<WallCounter>();
        foreach (Fish f in fish) walls.Add(f.go.AddComponent<WallCounter>());

        for (int frame = 0; frame < 3600; frame++)
        {
            host.Frame();
            foreach (Fish f in fish)
            {
                Vector3 at = f.tf.Position;
                Assert.True(pools.Any(p => Inside(p, at)), $"a pond fish left its pool: {at} at frame {frame}");
                Assert.Equal(Fish.SwimHeight, at.Y, 3);
            }
        }

        Assert.Equal((2, 1), world.Physics.SolverIterations);
        // Assert.All passes on an empty list, so this count keeps the test from succeeding with no
        // fish to watch.
        Assert.True(fish.Count >= 20, $"only {fish.Count} pond fish");
        Assert.All(walls, w => Assert.True(w.Stays > 0, "a pond fish never touched a wall in a minute"));
    }

    private static bool Inside(Transform pool, Vector3 at)
    {
        // Comparing in the pool's own space keeps the test valid for a pool that is moved or
        // turned. The limits come from the four edge children, and a fish exactly on an edge
        // counts as outside.
        Vector3 local = pool.InverseTransformPoint(at);
        float near = pool.Find("Near")!.LocalPosition.X, far = pool.Find("Far")!.LocalPosition.X;
        float foot = pool.Find("Foot")!.LocalPosition.Z, head = pool.Find("Head")!.LocalPosition.Z;
        return local.X > near && local.X < far && local.Z > foot && local.Z < head;
    }

    private sealed class WallCounter : Behaviour
    {
        public int Stays { get; private set; }

        protected override void OnCollisionStay(Collision collision)
        {
            // Other collisions, such as one fish bumping another, must not pass for a wall
            // contact.
            if (collision.GameObject.CompareTag("Wall")) Stays++;
        }
    }
}
