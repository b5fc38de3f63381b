/*
 * Checks that real frame times are split into steps the world accepts, with no time lost.
 * BeginFrame takes the seconds a frame lasted, then TryTake is called until it returns false; time
 * that did not fit stays in Backlog for later frames.
 */
using SushiBelt.WindowHost;

namespace SushiBelt.Engine.Tests.Window;

public class GameTimeFeedTests
{
    private static List<float> Steps(GameTimeFeed feed, double elapsed)
    {
        feed.BeginFrame(elapsed);
        var steps = new List<float>();
        while (feed.TryTake(out float step)) steps.Add(step);
        return steps;
    }

    /// <summary>
    /// Zero, negative and NaN times still give one step, of length zero, so a frame always steps
    /// the world.
    /// </summary>
    [Theory]
    [InlineData(1 / 60.0, 1)]
    [InlineData(0.1, 1)]
    [InlineData(1.0, 3)]
    [InlineData(0.0, 1)]
    [InlineData(-1.0, 1)]
    [InlineData(double.NaN, 1)]
    public void A_frame_gets_its_real_time_in_steps_the_world_accepts(double elapsed, int stepCount)
    {
        List<float> steps = Steps(new GameTimeFeed(), elapsed);

        Assert.Equal(stepCount, steps.Count);
        Assert.All(steps, s => Assert.InRange(s, 0f, Clock.MaximumDeltaTime));
        Assert.Equal(double.IsFinite(elapsed) ? Math.Max(0, elapsed) : 0, steps.Sum(s => (double)s), 5);
    }

    [Fact]
    public void A_long_stall_is_caught_up_over_the_next_frames_without_losing_time()
    {
        var feed = new GameTimeFeed();

        double given = Steps(feed, 25.0).Sum(s => (double)s);
        int frames = 1;
        while (feed.Backlog > 0)
        {
            given += Steps(feed, 0.1).Sum(s => (double)s);
            frames++;
        }

        // The loop ends at three frames: the stall and two of 0.1 s, so 25.2 s must have been
        // handed out.
        Assert.Equal(25.0 + (frames - 1) * 0.1, given, 4);
        Assert.Equal(3, frames);
    }

    [Fact]
    public void A_minute_at_ten_frames_a_second_is_a_minute_of_game_time()
    {
        var world = new World();
        world.MakeCurrent();
        var feed = new GameTimeFeed();

        for (int frame = 0; frame < 600; frame++)
        {
            feed.BeginFrame(0.1);
            while (feed.TryTake(out float step)) world.Step(step);
        }

        // 600 frames of 0.1 s are 60 s.
        Assert.Equal(60.0, world.Clock.UnscaledSinceStart, 3);
    }
}
