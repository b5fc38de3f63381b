using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A 2D contact report. The engine simulates in 3D only, so nothing raises these yet; it exists so that the
/// 2D collision family has its receiver, and holds just what that family reads.
/// </summary>
public sealed class Collision2D
{
    public Collision2D(GameObject gameObject)
    {
        GameObject = gameObject;
    }

    /// <summary>The other object of the contact.</summary>
    public GameObject GameObject { get; }
}
