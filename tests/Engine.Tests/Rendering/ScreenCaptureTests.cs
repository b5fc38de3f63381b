
/*
 * Checks the queue between `ScreenCapture.Capture`, which adds requests to the current world, and
 * `TakeCaptures`, with which the host collects them.
 */
namespace SushiBelt.Engine.Tests.Rendering;

public class ScreenCaptureTests
{
    private readonly World world = new();

    public ScreenCaptureTests() => world.MakeCurrent();

    [Fact]
    public void A_capture_waits_for_the_host_with_its_full_path()
    {
        CaptureRequest? request = ScreenCapture.Capture(Path.Combine("shots", "level 1.png"));

        Assert.NotNull(request);
        Assert.Equal(CaptureState.Pending, request.State);
        // A relative path is resolved against the current directory when the request is made.
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "shots", "level 1.png"), request.Path);
        Assert.Equal([request], world.Rendering.PendingCaptures);
    }

    [Fact]
    public void The_host_takes_the_pending_captures_once()
    {
        ScreenCapture.Capture("/tmp/a.png");
        ScreenCapture.Capture("/tmp/b.png");
        var taken = new List<CaptureRequest>();

        world.Rendering.TakeCaptures(taken);
        // The first call fills the list and empties the queue, so the second adds nothing; a
        // repeat would show as four paths.
        world.Rendering.TakeCaptures(taken);

        Assert.Equal(["/tmp/a.png", "/tmp/b.png"], taken.Select(r => r.Path));
        Assert.Empty(world.Rendering.PendingCaptures);
    }

    /// <summary>
    /// Empty, blank and null-character paths return null and log an error instead of throwing, and
    /// nothing is queued.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("bad\0name.png")]
    public void A_path_that_is_no_path_is_refused_with_a_log_line(string path)
    {
        Assert.Null(ScreenCapture.Capture(path));
        Assert.Empty(world.Rendering.PendingCaptures);
        Assert.Contains(world.Log.History, m => m.Type == LogType.Error && m.Text.Contains("Cannot capture the screen"));
    }
}
