/*
 * Checks when debug lines are kept, how long they last and how many fit. DebugDraw adds lines to
 * the current world's DebugLines, and each frame run by the host ages them, so the world must be
 * made current first.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Rendering;

public sealed class DebugLinesTests
{
    private readonly World world = new();
    private readonly HeadlessHost host;

    public DebugLinesTests()
    {
        world.MakeCurrent();
        world.MakeCurrent();
        host = new HeadlessHost(world);
    }

    [Fact]
    public void Lines_are_kept_only_while_debug_drawing_is_on()
    {
        DebugDraw.Line(Vector3.Zero, Vector3.One, Color.Red, 5f);
        Assert.Equal(0, world.DebugLines.Lines.Length);

        world.DebugLines.Enabled = true;
        DebugDraw.Ray(Vector3.One, Vector3.UnitY, Color.Red, 5f);
        // A ray ends at its start plus its direction: (1, 1, 1) + (0, 1, 0) = (1, 2, 1).
        Assert.Equal(new Vector3(1f, 2f, 1f), world.DebugLines.Lines[0].End);

        // Switching off also drops the line already held, although its five seconds have not
        // passed.
        world.DebugLines.Enabled = false;
        Assert.Equal(0, world.DebugLines.Lines.Length);
    }

    /// <summary>
    /// Part frames round up: 0.54 s × 60 = 32.4, shown for 33 frames. Zero, negative and NaN
    /// durations still get one frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(float.NaN, 1)]
    [InlineData(-2f, 1)]
    [InlineData(0.54f, 33)]
    [InlineData(float.PositiveInfinity, 120)]
    public void A_line_lasts_its_duration_in_frames_of_a_sixtieth_or_the_frame_it_was_added_in(float duration, int framesShown)
    {
        world.DebugLines.Enabled = true;
        host.Frame();
        DebugDraw.Line(Vector3.Zero, Vector3.UnitX, Color.White, duration);

        int shown = 0;
        // The cap of 120 ends the loop for the infinite duration, whose expected 120 is this limit
        // and not an expiry.
        for (int frame = 0; frame < 120 && world.DebugLines.Lines.Length > 0; frame++)
        {
            shown++;
            host.Frame();
        }

        Assert.Equal(framesShown, shown);
    }

    [Fact]
    public void A_runaway_loop_of_lines_stops_at_the_capacity_with_one_warning()
    {
        world.DebugLines.Enabled = true;
        // Goes ten lines past the capacity, so a warning for each rejected line would fail the
        // single-warning check.
        for (int i = 0; i < DebugLines.Capacity + 10; i++) DebugDraw.Line(Vector3.Zero, Vector3.One, Color.White);

        Assert.Equal(DebugLines.Capacity, world.DebugLines.Lines.Length);
        Assert.Single(world.Log.History, m => m.Type == LogType.Warning);
    }
}
