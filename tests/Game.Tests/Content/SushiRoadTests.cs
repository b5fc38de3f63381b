/*
 * Plays the main scene until the first sushis, as many as there are stations, have reached the
 * restaurant belt. The loop collects them as they appear in the level's list and marks each one
 * that arrives, stopping early once all have.
 */
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Content;

public sealed class SushiRoadTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Every_cook_s_first_sushi_rides_the_belts_onto_the_restaurant_belt(int stations)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("FisherCount", stations);
        var world = new World(new WorldOptions { Seed = 7, Preferences = store });
        world.MakeCurrent();
        GameContent.Register(world);
        world.LoadSceneNow(MainScene.Name);
        var host = new HeadlessHost(world);
        var watched = new List<GameObject>();
        // A set, because a sushi riding along the restaurant belt qualifies again in every frame.
        var arrived = new HashSet<GameObject>();

        // Long enough for each station's first sushi to be cooked and carried the length of both belts.
        for (int frame = 0; frame < 60 * 60 && (watched.Count < stations || arrived.Count < watched.Count); frame++)
        {
            host.Frame();
            foreach (GameObject sushi in A.LS.sushiss)
            {
                if (watched.Count < stations && !watched.Contains(sushi)) watched.Add(sushi);
            }
            foreach (GameObject sushi in watched)
            {
                // A destroyed sushi counts as arrived, and is tested first so that its position is
                // not read.
                if (sushi.IsDestroyed || OnRestaurantBelt(sushi)) arrived.Add(sushi);
            }
        }

        // Without this check, a run in which too few sushis were made could pass on arrivals
        // alone.
        Assert.Equal(stations, watched.Count);
        Assert.Equal(stations, arrived.Count);
    }

    /// <summary>
    /// On the lane means within half a belt width of its centre line and already past the turn.
    /// </summary>
    private static bool OnRestaurantBelt(GameObject sushi) =>
        MathF.Abs(sushi.Transform.Position.X - SushiLine.RestaurantLaneX) < BeltNode.Width * 0.5f
        && sushi.Transform.Position.Z > SushiLine.TurnZ;
}
