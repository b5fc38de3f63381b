namespace SushiBelt.Engine;

/// <summary>Where the store's own problems are written.</summary>
internal static class StoreLog
{
    // The store is often opened before the world exists; the console then gets the line.
    public static void Write(string text, LogType type)
    {
        if (World.CurrentOrNull is { } world) world.Log.Write(text, string.Empty, type);
        else Console.Error.WriteLine(text);
    }
}
