namespace SushiBelt.WindowHost;

/// <summary>A latched wish to close the window, from the window manager or from another thread (a signal).</summary>
internal sealed class CloseRequest
{
    private volatile bool requested;

    public bool IsRequested => requested;

    public void Request() => requested = true;
}
