using System.Numerics;
using Raylib_cs;

namespace SushiBelt.WindowHost;

/// <summary>
/// Puts the window back where it was and follows its windowed size and place, for the next run. It switches
/// fullscreen itself: the window's own size lags a switch by a poll or more and must not be taken for the windowed one.
/// </summary>
internal sealed class WindowPlacement
{
    private WindowSettings settings;
    private bool fullscreen;

    public WindowPlacement(WindowSettings settings) => this.settings = settings;

    /// <summary>The settings as the window stands now (its windowed geometry, even while fullscreen).</summary>
    public WindowSettings Settings
    {
        get
        {
            // The poll that saw the close may also have seen a last move or resize.
            Track();
            return settings with { Fullscreen = fullscreen };
        }
    }

    /// <summary>Moves the window to its remembered place if a monitor still shows it, and back to fullscreen.</summary>
    public void Restore()
    {
        if (settings.X is int x && settings.Y is int y && OnSomeMonitor(x, y)) Raylib.SetWindowPosition(x, y);
        if (settings.Fullscreen) ToggleFullscreen();
    }

    public void ToggleFullscreen()
    {
        fullscreen = !fullscreen;
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Notes the windowed size and place; called once a frame.</summary>
    public void Track()
    {
        if (fullscreen || Raylib.IsWindowMinimized()) return;
        Vector2 position = Raylib.GetWindowPosition();
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        int x = (int)position.X;
        int y = (int)position.Y;
        if (width == settings.Width && height == settings.Height && x == settings.X && y == settings.Y) return;
        settings = WindowSettingsFile.Sane(settings with { Width = width, Height = height, X = x, Y = y });
    }

    private static bool OnSomeMonitor(int x, int y)
    {
        // Enough of the title bar must land on a monitor to grab the window by.
        const int Grab = 48;
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            Vector2 origin = Raylib.GetMonitorPosition(m);
            if (x + Grab >= origin.X && x + Grab < origin.X + Raylib.GetMonitorWidth(m) &&
                y + Grab / 2 >= origin.Y && y + Grab / 2 < origin.Y + Raylib.GetMonitorHeight(m))
                return true;
        }
        return false;
    }
}
