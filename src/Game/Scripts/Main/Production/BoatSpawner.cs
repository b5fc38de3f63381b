using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The holder of the level's boats, in the order their catches are offered for sale.</summary>
public sealed class BoatSpawner : Singleton<BoatSpawner>
{
    /// <summary>Kept for authored content; read by nothing.</summary>
    public Template? boatPf;

    public List<GameObject> boats = [];

    /// <summary>Set at first activation; kept for authored content and read by nothing.</summary>
    public Vector3 fishPos;

    /// <summary>Set at first activation; kept for authored content and read by nothing.</summary>
    public Vector3 startPos;

    /// <summary>Set again when a boat is collected; kept for authored content and read by nothing.</summary>
    public bool canSpawn = true;

    protected override void Start()
    {
        if (tf.ChildCount > 0) fishPos = tf.GetChild(0).Position;
        if (tf.ChildCount > 1) startPos = tf.GetChild(1).Position;
    }
}
