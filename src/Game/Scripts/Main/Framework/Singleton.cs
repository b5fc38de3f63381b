using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A behaviour that exists once per scene and is found, or made, on first use. The instance is cached in the
/// world's play state, so each world has its own.
/// </summary>
public abstract class Singleton<T> : MB where T : Singleton<T>, new()
{
    private static readonly object lockObj = new();
    private static readonly int slot = PlayState.NewSingletonSlot();

    /// <summary>The scene's <typeparamref name="T"/>; when the scene has none, a new one on its own surviving object.</summary>
    public static T Instance
    {
        get
        {
            // A world lives on one thread: its own cache needs no lock, only finding or making the instance does.
            PlayState play = PlayState.Current;
            if (play.Singleton(slot) is T known && !known.IsDestroyed) return known;
            lock (lockObj)
            {
                var cached = play.Singleton(slot) as T;
                if (cached is not null && !cached.IsDestroyed) return cached;
                T? found = World.Current.FindObjectOfType<T>();
                if (found is null)
                {
                    var obj = new GameObject(typeof(T).FullName ?? typeof(T).Name) { SurvivesSceneLoad = true };
                    found = obj.AddComponent<T>();
                }
                play.SetSingleton(slot, found);
                return found;
            }
        }
    }
}
