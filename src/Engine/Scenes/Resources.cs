/*
 * Forwards each call to the resource store of whichever world is current at that moment.
 */
namespace SushiBelt.Engine;

/// <summary>Shortcuts to the current world's resources.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => World.Current.Resources.Load<T>(path);

    public static List<T> LoadAll<T>(string path) where T : class => World.Current.Resources.LoadAll<T>(path);
}
