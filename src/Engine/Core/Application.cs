namespace SushiBelt.Engine;

/// <summary>Shortcuts for the application as a whole.</summary>
public static class Application
{
    /// <summary>Asks the host to close: the quit hooks run, then the program ends.</summary>
    public static void Quit() => World.Current.RequestQuit();

    /// <summary>The per-user folder the game writes to, or none when it runs in memory.</summary>
    public static string? DataFolder => World.Current.DataFolder;

    /// <summary>There is no editor: the game always runs as built, so editor-only paths never run.</summary>
    public static bool IsEditor => false;
}
