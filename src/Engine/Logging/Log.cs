/*
 * Forwards each call to the log of whichever world World.Current returns at that moment; no log is
 * kept here between calls.
 */
namespace SushiBelt.Engine;

/// <summary>Shortcuts to the current world's log.</summary>
public static class Log
{
    public static void Info(string text) => World.Current.Log.Info(text);

    public static void Warning(string text) => World.Current.Log.Warning(text);

    public static void Error(string text) => World.Current.Log.Error(text);

    public static void Exception(Exception exception) => World.Current.Log.Exception(exception);
}
