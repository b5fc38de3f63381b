/*
 * Checks the reason given when no display can be used, first with a probe result chosen by the
 * test and then with the real X11 probe.
 */
using SushiBelt.WindowHost;

namespace SushiBelt.Engine.Tests.Window;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, "DISPLAY is not set")]
    [InlineData("  ", null, "DISPLAY is not set")]
    [InlineData("localhost:5.0", "the X server at DISPLAY=localhost:5.0 cannot be reached.", "cannot be reached. Start the game")]
    [InlineData(":0", null, null)]
    public void The_display_is_tried_before_any_window(string? display, string? probeFailure, string? problem)
    {
        // The lambda answers with the row's probeFailure whatever it is asked, so no X server is
        // contacted; null stands for a display that answered.
        string? found = DisplayCheck.Problem(display, _ => probeFailure);

        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }

    [Theory]
    [InlineData("localhost:5.0")]
    [InlineData(":9173")]
    public void Xlib_reports_a_display_nobody_serves(string display)
    {
        Assert.Equal($"the X server at DISPLAY={display} cannot be reached.", X11Connection.Probe(display));
    }
}
