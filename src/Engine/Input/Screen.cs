namespace SushiBelt.Engine;

/// <summary>The size of the window (or the headless host's virtual screen) in pixels.</summary>
public static class Screen
{
    public static int Width => World.Current.ScreenWidth;

    public static int Height => World.Current.ScreenHeight;
}
