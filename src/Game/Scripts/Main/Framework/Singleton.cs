using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>A behaviour that exists once per scene and is found, or made, on first use.</summary>
public abstract class Singleton<T> : MB where T : Singleton<T>, new()
{
    private static readonly object lockObj = new();
    private static T? _Instance;

    /// <summary>The scene's <typeparamref name="T"/>; when the scene has none, a new one on its own surviving object.</summary>
    public static T Instance
    {
        get
        {
            lock (lockObj)
            {
                if (!IsLive(_Instance)) _Instance = World.Current.FindObjectOfType<T>();
                if (_Instance is null)
                {
                    var obj = new GameObject(typeof(T).FullName ?? typeof(T).Name) { SurvivesSceneLoad = true };
                    _Instance = obj.AddComponent<T>();
                }
                return _Instance;
            }
        }
    }

    // An instance from an earlier world (another test, another run) is as dead as a destroyed one.
    private static bool IsLive(T? instance) =>
        instance is not null && !instance.IsDestroyed && instance.GameObject.World == World.CurrentOrNull;
}
