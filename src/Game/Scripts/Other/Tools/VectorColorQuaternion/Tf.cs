using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>A position, an Euler rotation in degrees and a scale, used to place created objects.</summary>
[Serializable]
public sealed record Tf
{
    public Vector3 t;
    public Vector3 r;
    public Vector3 s;

    /// <summary>The rotation as a quaternion, through the engine's Euler conversion.</summary>
    public Quaternion q => Rotation.Euler(r);

    /// <summary>The quaternion is stored as its Euler angles, each in [0, 360).</summary>
    public Tf(Vector3 t, Quaternion r, Vector3 s)
        : this(t, Rotation.ToEuler(r), s)
    {
    }

    public Tf(Vector3 t, Vector3 r, Vector3 s) => Set(t, r, s);

    public Tf(Vector3 t, Quaternion r)
        : this(t, r, Vector3.One)
    {
    }

    public Tf(Vector3 t, Vector3 r)
        : this(t, r, Vector3.One)
    {
    }

    public Tf(Vector3 t)
        : this(t, Vector3.Zero, Vector3.One)
    {
    }

    public Tf()
        : this(Vector3.Zero)
    {
    }

    public void Set(Vector3 t, Vector3 r, Vector3 s)
    {
        this.t = t;
        this.r = r;
        this.s = s;
    }

    /// <summary>pos carried by the translation–rotation–scale of tf (scale first, then rotation, then translation).</summary>
    public static Vector3 Pnt(Tf tf, Vector3 pos) => Vector3.Transform(pos, Matrix(tf));

    /// <summary>The inverse of <see cref="Pnt"/>; NaN components when a scale of 0 leaves no inverse.</summary>
    public static Vector3 InvPnt(Tf tf, Vector3 pos)
    {
        Matrix4x4.Invert(Matrix(tf), out Matrix4x4 inverse);
        return Vector3.Transform(pos, inverse);
    }

    public static Vector3 Dir(Quaternion rot, Vector3 dir) => Vector3.Transform(dir, rot);

    public static Vector3 Dir(Vector3 rot, Vector3 dir) => Dir(Rotation.Euler(rot), dir);

    public static Vector3 Rot(Quaternion rot, Vector3 pos) => Vector3.Transform(pos, Matrix4x4.CreateFromQuaternion(rot));

    public static Vector3 Rot(Vector3 rot, Vector3 pos) => Rot(Rotation.Euler(rot), pos);

    /// <summary>Where tf's position goes when turned by ang degrees about the axis through pnt; tf is unchanged.</summary>
    public static Vector3 RotAround(Tf tf, Vector3 pnt, Vector3 axis, float ang) =>
        pnt + Vector3.Transform(tf.t - pnt, Rotation.AngleAxis(ang, axis));

    public static Quaternion LookAt(Vector3 pos, Vector3 tar) => Rotation.LookRotation(tar - pos);

    // Row vectors: v * S * R * T scales, then rotates, then translates.
    private static Matrix4x4 Matrix(Tf tf) =>
        Matrix4x4.CreateScale(tf.s) * Matrix4x4.CreateFromQuaternion(tf.q) * Matrix4x4.CreateTranslation(tf.t);
}
