namespace SushiBelt.Engine.Tests.Core;

/// <summary>
/// A run of game seconds follows the time scale: a sped-up game reaches them in fewer frames, and a slowed or
/// paused one stops after the frames the same seconds of unscaled time hold.
/// </summary>
public sealed class GameSecondsRunTests
{
    private sealed class SpeedUpAt : Behaviour
    {
        public int Frame { get; set; }

        protected override void Update()
        {
            if (Time.FrameCount == Frame) Time.TimeScale = 2f;
        }
    }

    [Theory]
    [InlineData(1f, 120f, 7200, 120f)]
    [InlineData(1f, 1.5f, 90, 1.5f)]
    [InlineData(2f, 120f, 3600, 120f)]
    [InlineData(0.5f, 120f, 7200, 60f)]
    [InlineData(0f, 120f, 7200, 0f)]
    [InlineData(1f, 0f, 0, 0f)]
    public void A_run_ends_at_its_game_seconds_or_at_its_unscaled_frames(float scale, float seconds, int frames, float gameTime)
    {
        var world = new World();
        var host = new HeadlessHost(world);
        world.Clock.TimeScale = scale;

        host.RunGameSeconds(seconds);

        Assert.Equal(frames, world.Clock.FrameCount);
        Assert.Equal(gameTime, world.Clock.SinceStart, 2);
    }

    [Fact]
    public void A_speed_up_during_the_run_shortens_what_is_left_of_it()
    {
        var world = new World();
        var host = new HeadlessHost(world);
        new GameObject("Tapper").AddComponent<SpeedUpAt>().Frame = 600;

        host.RunGameSeconds(20f);

        // Ten seconds at the normal speed, then ten more at twice the speed.
        Assert.Equal(600 + 300, world.Clock.FrameCount);
        Assert.Equal(20f, world.Clock.SinceStart, 2);
    }
}
