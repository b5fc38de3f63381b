namespace SushiBelt.Engine;

/// <summary>Shortcuts to the current world's scene loading.</summary>
public static class SceneManager
{
    /// <summary>Loads <paramref name="name"/> in place of the current scene at the end of this frame.</summary>
    public static void LoadScene(string name) => World.Current.LoadScene(name);

    public static string ActiveSceneName => World.Current.ActiveSceneName;
}
