using System.Numerics;
using SushiBelt.WindowHost;

namespace SushiBelt.Engine.Tests.Window;

public class PointerEdgesTests
{
    private readonly World world = new();
    private readonly PointerEdges edges = new();
    private static readonly Vector2 At = new(100f, 50f);

    public PointerEdgesTests() => world.MakeCurrent();

    [Fact]
    public void A_click_shorter_than_a_frame_arrives_as_a_press_and_release_in_one_frame()
    {
        edges.Observe(At, pressed: true, released: false);
        edges.Observe(At, pressed: false, released: true);

        Frame();

        Assert.True(world.Input.PointerDown);
        Assert.True(world.Input.PointerUp);
        Assert.Equal(At, world.Input.PointerPosition);
        Frame();
        Assert.False(world.Input.PointerHeld);
        Assert.False(world.Input.PointerDown);
    }

    [Fact]
    public void A_press_held_over_frames_goes_down_once_and_up_once()
    {
        edges.Observe(At, pressed: true, released: false);
        Frame();
        Assert.True(world.Input.PointerDown);

        edges.Observe(At + Vector2.One, pressed: false, released: false);
        Frame();
        Assert.False(world.Input.PointerDown);
        Assert.True(world.Input.PointerHeld);
        Assert.Equal(At + Vector2.One, world.Input.PointerPosition);

        edges.Observe(At, pressed: false, released: true);
        Frame();
        Assert.True(world.Input.PointerUp);
        Assert.False(world.Input.PointerHeld);
    }

    [Fact]
    public void Letting_go_and_pressing_again_between_frames_keeps_both_edges()
    {
        edges.Observe(At, pressed: true, released: false);
        Frame();

        edges.Observe(At, pressed: false, released: true);
        edges.Observe(At, pressed: true, released: false);
        Frame();

        Assert.True(world.Input.PointerUp);
        Assert.True(world.Input.PointerDown);
        Assert.True(world.Input.PointerHeld);
    }

    [Theory]
    // Edges as the X server reports them between two frames: D press, U release. A tap is held for its one frame.
    [InlineData("DU", true, true, true)]
    [InlineData("D", true, false, true)]
    [InlineData("U", false, false, false)]
    [InlineData("DD", true, false, true)]
    [InlineData("DUDU", true, true, true)]
    [InlineData("", false, false, false)]
    public void Ordered_edges_between_frames_reach_the_world_as_one_press_and_release(string sequence, bool down, bool up, bool held)
    {
        foreach (char edge in sequence) edges.Edge(At, down: edge == 'D');

        Frame();

        Assert.Equal((down, up, held), (world.Input.PointerDown, world.Input.PointerUp, world.Input.PointerHeld));
    }

    private void Frame()
    {
        edges.Deliver(world.Input);
        world.Step(1f / 60f);
    }
}
