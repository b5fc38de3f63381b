/*
 * Exercises the showcase scene's interactive pieces: the trigger zone, the falling ball, the
 * slider and the toggle. The constructor loads the scene but runs no frames, and xUnit creates a
 * new instance for each test, so every test starts from the scene's first moment. UI controls are
 * driven through their components rather than by pointer.
 */
using SushiBelt.Engine;
using SushiBelt.Game.Content;
using SushiBelt.Game.Content.Showcase;

namespace SushiBelt.Game.Tests.Content;

public sealed class ShowcaseSceneTests
{
    private readonly World world = new(new WorldOptions { ScreenWidth = 1280, ScreenHeight = 720 });
    private readonly HeadlessHost host;

    public ShowcaseSceneTests()
    {
        world.MakeCurrent();
        GameContent.Register(world);
        world.LoadSceneNow(ShowcaseScene.Name);
        host = new HeadlessHost(world);
    }

    [Fact]
    public void The_trigger_zone_is_lit_exactly_while_the_shuttle_is_inside_it()
    {
        GameObject zone = world.Find("Trigger Zone")!;
        GameObject shuttle = world.Find("Shuttle")!;
        TriggerTint tint = zone.GetComponent<TriggerTint>()!;
        // Read once and kept: the colour is checked on this same material in every frame.
        Material look = zone.GetComponent<MeshRenderer>()!.Material!;
        // Touching when the centres are closer than the two half widths (0.7 and 0.3); a physics step away either side is left out.
        const float touching = 1f, margin = 0.1f;
        int litFrames = 0, clearFrames = 0;
        // The first frame is shorter than a physics step: overlaps are first reported on the second.
        host.RunFrames(2);

        for (int frame = 0; frame < 300; frame++)
        {
            host.Frame();
            float apart = MathF.Abs(shuttle.Transform.Position.X - zone.Transform.Position.X);
            // Below 0.9 the zone must be lit and above 1.1 it must be clear; distances between the
            // two are not judged.
            if (apart < touching - margin)
            {
                Assert.Equal(tint.occupiedColor, look.Color);
                litFrames++;
            }
            else if (apart > touching + margin)
            {
                Assert.Equal(tint.emptyColor, look.Color);
                clearFrames++;
            }
        }

        // Guards against an empty success: if the shuttle stood still, one of the two branches
        // would never have been checked.
        Assert.True(litFrames > 30 && clearFrames > 30, $"{litFrames} lit and {clearFrames} clear frames: the shuttle did not pass through");
    }

    [Fact]
    public void The_ball_lands_on_the_pedestal_and_the_button_drops_it_again()
    {
        GameObject ball = world.Find("Ball")!;
        // 1.35, checked to within 0.05, so a ball at rest between 1.30 and 1.40 passes.
        float restingHeight = 1f + 0.35f;

        host.RunSeconds(2f);
        Assert.Equal(restingHeight, ball.Transform.Position.Y, 0.05f);

        world.Find("Drop Button")!.GetComponent<Button>()!.onClick.Invoke();
        host.Frame();
        // A single frame after the press is too short for a bounce to reach this height, so the
        // ball must have been put back up.
        Assert.True(ball.Transform.Position.Y > 4.5f, $"ball at {ball.Transform.Position}");
        // One press gives a count of 2, because the opening drop counts as well.
        Assert.Equal(2, ball.GetComponent<DropRepeater>()!.drops);
    }

    [Fact]
    public void The_slider_sets_how_fast_the_water_flows_and_the_toggle_switches_the_sparks()
    {
        Material water = world.Find("Water")!.GetComponent<MeshRenderer>()!.Material!;
        // Set before the first frame, so the offset below comes from this speed alone.
        world.Find("Speed Slider")!.GetComponent<Slider>()!.value = 1f;
        host.RunFrames(30);
        // 0.3 after 30 frames is 0.01 a frame, so the tolerance amounts to about one frame of
        // flow.
        Assert.Equal(0.6f * 0.5f, water.MainTextureOffset.X, 0.01f);

        ParticleSystem sparks = world.Find("Sparks")!.GetComponent<ParticleSystem>()!;
        Assert.True(sparks.IsPlaying);
        // No frame runs between this and the check: the toggle has to act at once.
        world.Find("Sparks Toggle")!.GetComponent<Toggle>()!.isOn = false;
        Assert.False(sparks.IsPlaying);
    }
}
