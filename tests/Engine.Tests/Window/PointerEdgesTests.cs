/*
 * Feeds presses and releases to PointerEdges and checks what the world's input shows frame by
 * frame. Observe takes one reading of the pointer and Edge takes one ordered edge, and both may be
 * called several times before Frame delivers them. The rule behind the expected values is that a
 * release waits for a later frame than its press, while a press may share a frame with the release
 * before it.
 */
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
    public void A_click_shorter_than_a_frame_goes_down_in_one_frame_and_up_in_the_next()
    {
        // Both readings arrive before the first frame. Their positions differ, which shows that
        // each edge is delivered with the place where it happened.
        edges.Observe(At, pressed: true, released: false);
        edges.Observe(At + Vector2.One, pressed: false, released: true);

        Frame();
        Assert.Equal((true, false, true), (world.Input.PointerDown, world.Input.PointerUp, world.Input.PointerHeld));
        Assert.Equal(At, world.Input.PointerPosition);

        Frame();
        Assert.Equal((false, true, false), (world.Input.PointerDown, world.Input.PointerUp, world.Input.PointerHeld));
        Assert.Equal(At + Vector2.One, world.Input.PointerPosition);

        // Down and up each last for one frame, so a frame with nothing left to deliver shows
        // neither.
        Frame();
        Assert.Equal((false, false, false), (world.Input.PointerDown, world.Input.PointerUp, world.Input.PointerHeld));
    }

    [Fact]
    public void A_press_held_over_frames_goes_down_once_and_up_once()
    {
        edges.Observe(At, pressed: true, released: false);
        Frame();
        Assert.True(world.Input.PointerDown);

        // A reading without an edge still moves the pointer while the press is held.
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

    /// <summary>
    /// In "DUDU" the first frame takes D, the second takes U and the next D, the third takes the
    /// last U and the fourth is empty. A second D without a release changes nothing, and a U
    /// without a press is dropped.
    /// </summary>
    [Theory]
    // Edges as the X server reports them between two frames: D press, U release; then what each of the next frames
    // shows as down, up, held. A release never shares a frame with the press before it.
    [InlineData("DU", "D-H", "-U-")]
    [InlineData("D", "D-H", "--H")]
    [InlineData("U", "---", "---")]
    [InlineData("DD", "D-H", "--H")]
    [InlineData("DUDU", "D-H", "DUH", "-U-", "---")]
    [InlineData("", "---", "---")]
    public void Ordered_edges_between_frames_reach_the_world_one_press_and_release_a_frame(string sequence, params string[] frames)
    {
        foreach (char edge in sequence) edges.Edge(At, down: edge == 'D');

        foreach (string expected in frames)
        {
            Frame();
            string seen = $"{(world.Input.PointerDown ? 'D' : '-')}{(world.Input.PointerUp ? 'U' : '-')}{(world.Input.PointerHeld ? 'H' : '-')}";
            Assert.Equal(expected, seen);
        }
    }

    private void Frame()
    {
        // Delivery comes before the step, so the edges belong to the frame being stepped; the
        // tests read the input after both.
        edges.Deliver(world.Input);
        world.Step(1f / 60f);
    }
}
