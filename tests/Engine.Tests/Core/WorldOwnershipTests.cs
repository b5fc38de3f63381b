/*
 * Checks which world new objects land in and how long a world's game slot lives. A world becomes
 * current through MakeCurrent or by being given to a HeadlessHost, not by being constructed.
 */
namespace SushiBelt.Engine.Tests.Core;

public sealed class WorldOwnershipTests
{
    private sealed class Keep
    {
        public int Value;
    }

    [Fact]
    public void Building_a_world_leaves_the_current_one_until_it_is_made_current_or_hosted()
    {
        var running = new World();
        running.MakeCurrent();
        var other = new World();
        Assert.Same(running, World.Current);
        // The constructor takes no world, so the object's place shows which one is current.
        _ = new GameObject("stays in the running world");
        Assert.Single(running.Objects);
        Assert.Empty(other.Objects);
        _ = new HeadlessHost(other);
        Assert.Same(other, World.Current);
    }

    [Fact]
    public void The_game_slot_holds_one_object_for_the_world_across_scene_loads()
    {
        var world = new World();
        world.MakeCurrent();
        world.Scenes.Register("Empty", _ => { });
        world.GameSlot<Keep>().Value = 5;
        world.LoadSceneNow("Empty");
        Assert.Equal(5, world.GameSlot<Keep>().Value);
        Assert.Equal(0, new World().GameSlot<Keep>().Value);
        // The slot already holds a Keep, so asking for another type throws rather than replacing
        // it.
        Assert.Throws<InvalidOperationException>(() => world.GameSlot<List<int>>());
    }
}
