/*
 * Checks that a script can stand in for the mouse. The nested script is asked before each frame
 * and sets the pointer's position and button from a list of frame numbers. One test follows its
 * press and release to a button click, the other checks that discarded window mouse input leaves
 * the scripted pointer alone.
 */
using System.Numerics;
using SushiBelt.WindowHost;

namespace SushiBelt.Engine.Tests.UI;

public sealed class InputScriptTests
{
    /// <summary>Presses at <see cref="At"/> on the frames listed in <see cref="HeldFrames"/>, released on the others.</summary>
    private sealed class HoldOnFrames : IInputScript
    {
        public Vector2 At;
        public HashSet<int> HeldFrames = [];
        public List<int> AskedAtFrame = [];

        public void BeforeFrame(World world)
        {
            AskedAtFrame.Add(world.Clock.FrameCount);
            // The button state is set afresh each time, so a frame missing from the list is what
            // releases the press.
            world.Input.SetPointer(At, HeldFrames.Contains(world.Clock.FrameCount));
        }
    }

    [Fact]
    public void A_scripted_press_and_release_clicks_a_button_as_the_mouse_would()
    {
        var ui = new UiScene();
        ui.Button("Buy", Vector2.Zero, new Vector2(100, 100));
        // Held on frame 1 only: frame 1 sees the press, frame 2 the release, and the click comes
        // with the release.
        var script = new HoldOnFrames { At = ui.Screen(Vector2.Zero), HeldFrames = [1] };
        ui.World.InputScript = script;

        ui.Host.Frame();
        Assert.True(ui.World.Input.PointerDown);
        Assert.Empty(ui.Clicks);
        ui.Host.Frame();
        Assert.True(ui.World.Input.PointerUp);
        Assert.Equal(["Buy"], ui.Clicks);
        Assert.Equal([1, 2], script.AskedAtFrame);
    }

    [Fact]
    public void While_a_script_drives_the_pointer_the_window_mouse_is_dropped()
    {
        var world = new World();
        world.MakeCurrent();
        var edges = new PointerEdges();
        world.Input.SetPointer(new Vector2(5f, 5f), false);
        edges.Observe(new Vector2(300f, 200f), pressed: true, released: false);

        edges.Discard();
        world.Step(1f / 60f);

        Assert.False(world.Input.PointerDown);
        Assert.Equal(new Vector2(5f, 5f), world.Input.PointerPosition);
    }
}
