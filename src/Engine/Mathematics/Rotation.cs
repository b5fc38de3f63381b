/*
 * Builds, measures and takes apart quaternions under one convention, working in degrees outside
 * and radians inside. LookRotation and FromToRotation make rotations from directions, handling
 * parallel and opposite vectors apart because their cross product vanishes. Angle measures the gap
 * between two rotations, and RotateTowards uses it to limit a turn; NavAgent chains LookRotation
 * and RotateTowards to face its motion. ToEuler reverses Euler, though the angles returned may
 * differ from those put in.
 */
using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// The world's rotation conventions. Euler angles are degrees applied roll (z), then pitch (x), then yaw (y);
/// a rotation's forward is where it turns +z.
/// </summary>
public static class Rotation
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion Euler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Quaternion Euler(float x, float y, float z) => Euler(new Vector3(x, y, z));

    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        float length = axis.Length();
        // An axis this short has no usable direction, and dividing by its length could give NaN.
        if (length < 1e-12f) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(axis / length, degrees * Deg2Rad);
    }

    /// <summary>Euler angles in degrees, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Normalised(q);
        // This rotation matrix entry equals minus the sine of the pitch.
        float m12 = 2f * (q.Y * q.Z - q.W * q.X);
        float pitch, yaw, roll;
        // Near a pitch of 90 or -90 degrees yaw and roll turn about the same axis and can't be
        // told apart, so roll is set to 0 and yaw takes the whole turn. The other branch thus
        // keeps Asin within its domain.
        if (MathF.Abs(m12) > 0.999999f)
        {
            pitch = -MathF.Sign(m12) * MathF.PI / 2f;
            float m00 = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
            float m20 = 2f * (q.X * q.Z - q.W * q.Y);
            yaw = MathF.Atan2(-m20, m00);
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(-m12);
            float m02 = 2f * (q.X * q.Z + q.W * q.Y);
            float m22 = 1f - 2f * (q.X * q.X + q.Y * q.Y);
            float m10 = 2f * (q.X * q.Y + q.W * q.Z);
            float m11 = 1f - 2f * (q.X * q.X + q.Z * q.Z);
            yaw = MathF.Atan2(m02, m22);
            roll = MathF.Atan2(m10, m11);
        }
        // Asin yields negative pitches too, so -30 degrees comes out as 330.
        return new Vector3(Wrap360(pitch * Rad2Deg), Wrap360(yaw * Rad2Deg), Wrap360(roll * Rad2Deg));
    }

    /// <summary>The rotation that turns +z toward <paramref name="forward"/> with y as close to <paramref name="up"/> as it can.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        Vector3 f = Vector3.Normalize(forward);
        Vector3 r = Vector3.Cross(up, f);
        // When up is parallel to forward there is no sideways direction, so another axis replaces
        // it: y, or x when forward is itself nearly vertical.
        if (r.LengthSquared() < 1e-12f)
        {
            r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, f);
        }
        r = Vector3.Normalize(r);
        Vector3 u = Vector3.Cross(f, r);
        // Rows of a row-vector matrix are the images of the unit axes.
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>
    /// Gives the shortest turn between two directions; both must be non-zero, as normalising zero
    /// yields NaN.
    /// </summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        Vector3 a = Vector3.Normalize(from);
        Vector3 b = Vector3.Normalize(to);
        float dot = Vector3.Dot(a, b);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            // For opposite directions any perpendicular axis serves for the half turn; y replaces
            // x when the input lies along x.
            Vector3 axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        Vector3 c = Vector3.Cross(a, b);
        // The cross product has length sin θ and w is 1 + cos θ, which normalise to the sine and
        // cosine of θ/2. At 90 degrees both are 1 and become 0.7071.
        return Quaternion.Normalize(new Quaternion(c, 1f + dot));
    }

    /// <summary>Angle between two rotations in degrees.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // Abs is needed because q and -q are the same rotation; Min keeps rounding from pushing
        // Acos past 1.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Normalised(a), Normalised(b))), 1f);
        // Gaps under about 0.16 degrees read as 0, which RotateTowards takes as arrived.
        return dot > 0.999999f ? 0f : 2f * MathF.Acos(dot) * Rad2Deg;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle == 0f) return to;
        // With 90 degrees to go and a limit of 30, a third of the arc is covered; the cap of 1
        // prevents overshoot.
        return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    public static Vector3 Forward(Quaternion q) => Vector3.Transform(Vector3.UnitZ, q);

    private static Quaternion Normalised(Quaternion q)
    {
        float length = q.Length();
        return length < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(q);
    }

    private static float Wrap360(float degrees)
    {
        // The remainder keeps the sign of its input: -90 stays -90, then becomes 270. A tiny
        // negative plus 360 can round to 360 itself, hence the upper check below.
        float w = degrees % 360f;
        if (w < 0f) w += 360f;
        // −0 compares equal to 0 but prints and divides as negative: give plain 0.
        return w >= 360f || w == 0f ? 0f : w;
    }
}
