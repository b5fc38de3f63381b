using SushiBelt.WindowHost;

namespace SushiBelt.Engine.Tests.Window;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, true, true, "DISPLAY is not set")]
    [InlineData("  ", true, true, "DISPLAY is not set")]
    [InlineData(":99", true, false, "nothing serves DISPLAY=:99 (no /tmp/.X11-unix/X99)")]
    [InlineData("unix:3.0", true, false, "nothing serves DISPLAY=unix:3.0 (no /tmp/.X11-unix/X3)")]
    [InlineData(":99", true, true, null)]
    [InlineData(":0.1", true, true, null)]
    // No socket folder to look in, or a display on another machine: let the window try.
    [InlineData(":99", false, false, null)]
    [InlineData("remote.example:10.0", true, false, null)]
    public void A_local_display_needs_its_server_socket(string? display, bool folderExists, bool socketExists, string? problem)
    {
        string? found = DisplayCheck.Problem(display, _ => folderExists, _ => socketExists);

        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }
}
