using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A conveyor belt: a zone that carries the fish and sushi lying on it and scrolls its belt texture, faster with
/// each permanent belt upgrade.
/// </summary>
public sealed class Conveyor : MB
{
    public const string BeltTag = "Conveyor";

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

    /// <summary>
    /// One physics step of a rider (fish or sushi, each at its own speed) inside this belt. A rider follows the first
    /// belt it touched until it leaves it: <paramref name="conv"/> is the belt it rides, none between belts.
    /// </summary>
    public void Carry(ref GameObject? conv, Transform rider, float conSpd)
    {
        if (conv is not null && conv != GameObject) return;
        conv = GameObject;
        float s = Time.FixedDeltaTime;
        // Only forward belts run toward +z and sideways belts toward −x; every other direction carries toward −z.
        Vector3 step = isLeft ? new Vector3(-0.5f * s * conSpd, 0f, 0f)
            : direction == Direction.forward ? new Vector3(0f, 0f, s * conSpd)
            : new Vector3(0f, 0f, -s * conSpd);
        rider.Position += step;
    }

    /// <summary>A rider left this belt: a sideways belt throws it off toward −x with <paramref name="push"/>.</summary>
    public void Release(ref GameObject? conv, Rigidbody? body, float push)
    {
        if (isLeft) body?.AddForce(new Vector3(-push, 0f, 0f), ForceMode.Impulse);
        conv = null;
    }

    /// <summary>The belt behind a collider tagged as one, on the collider's object or above it.</summary>
    public static Conveyor? Of(Collider other) =>
        other.GameObject.CompareTag(BeltTag) ? other.GetComponentInParent<Conveyor>() : null;

    protected override void Start()
    {
        if (!isCirc && tf.ChildCount > 0) RenderMat = tf.GetChild(0).GetComponent<MeshRenderer>();
    }

    protected override void FixedUpdate()
    {
        float s = Time.FixedDeltaTime;
        n += s * delay * (speed + 0.2f * Data.ConSpd.I());
        // The offset repeats every texture length: kept within one so it never loses float precision.
        n -= MathF.Floor(n);
        Material? material = RenderMat?.Material;
        if (material is not null)
        {
            material.MainTextureOffset = axis switch
            {
                Axis.X => new Vector2(n, 0f),
                Axis.Y => new Vector2(0f, n),
                _ => new Vector2(0f, -n),
            };
        }
        if (rd is not null)
        {
            // right and left both move the body toward −x.
            Vector3 way = direction switch
            {
                Direction.back => -Vector3.UnitZ,
                Direction.forward => Vector3.UnitZ,
                _ => -Vector3.UnitX,
            };
            rd.Position += way * (speed * s);
        }
    }
}
