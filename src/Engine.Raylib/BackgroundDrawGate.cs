namespace SushiBelt.WindowHost;

/// <summary>
/// Decides which frames are drawn while nobody looks: the game steps every frame, but an unfocused window is
/// redrawn only a few times a second and a minimised one not at all, since drawing is nearly all of a frame's cost.
/// </summary>
internal sealed class BackgroundDrawGate
{
    /// <summary>Seconds between drawings of an unfocused window: the money still visibly grows.</summary>
    public const double UnfocusedDrawInterval = 1.0;

    private double lastDrawn = double.NegativeInfinity;

    /// <summary>Whether the frame at <paramref name="now"/> (seconds) is drawn; a drawn frame is counted as drawn.</summary>
    public bool ShouldDraw(double now, bool minimised, bool focused)
    {
        if (minimised) return false;
        // A clock that went back (a new window, a reset) must not stop drawing for good.
        if (!focused && now >= lastDrawn && now - lastDrawn < UnfocusedDrawInterval) return false;
        lastDrawn = now;
        return true;
    }
}
