namespace SushiBelt.Engine;

/// <summary>Anything that lives in a world and can be destroyed: scene objects and their components.</summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been removed from its world.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when <paramref name="obj"/> is set and not destroyed.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
