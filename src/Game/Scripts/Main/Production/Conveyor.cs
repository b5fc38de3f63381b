using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A conveyor belt: a zone that carries the fish and sushi lying on it and scrolls its belt texture, faster with
/// each permanent belt upgrade.
/// </summary>
public sealed class Conveyor : MB
{
    public Rigidbody? rd;
    public float speed;
    public float n;
    public float delay;
    public Direction direction;
    public MeshRenderer? RenderMat;
    public Axis axis;
    public bool isLeft;
    public bool isCirc;

    /// <summary>Which way the belt runs.</summary>
    public enum Direction
    {
        right = 0,
        back = 1,
        forward = 2,
        left = 3,
    }

    /// <summary>Which way the belt's texture scrolls.</summary>
    public enum Axis
    {
        X = 0,
        Y = 1,
        GoF = 2,
    }
}
