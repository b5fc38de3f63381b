using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>Rotations in degrees, following the engine's conventions (yaw·pitch·roll Euler angles, forward +z).</summary>
public static class Q
{
    public static readonly Quaternion O = Quaternion.Identity;

    /// <summary>The angle between two rotations in degrees; 0 when they are all but equal.</summary>
    public static float Ang(Quaternion a, Quaternion b)
    {
        float d = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return d > 0.999999f ? 0f : 2f * MathF.Acos(d) * M.RadDeg;
    }

    public static Quaternion AngAxis(float angle, Vector3 axis) => Rotation.AngleAxis(angle, axis);

    public static Quaternion Euler(Vector3 euler) => Rotation.Euler(euler);

    public static Quaternion Euler(float x, float y, float z) => Rotation.Euler(x, y, z);

    public static Quaternion FromToRot(Vector3 fromDir, Vector3 toDir) => Rotation.FromToRotation(fromDir, toDir);

    public static Quaternion Inv(Quaternion rot) => Quaternion.Inverse(rot);

    public static Quaternion LookRot(Vector3 fwd) => Rotation.LookRotation(fwd);

    public static Quaternion LookRot(Vector3 fwd, Vector3 up) => Rotation.LookRotation(fwd, up);

    public static float Dot(Quaternion a, Quaternion b) => Quaternion.Dot(a, b);

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => UnLerp(a, b, M.Clamp01(t));

    /// <summary>Normalised linear interpolation along the shorter way round.</summary>
    public static Quaternion UnLerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, t);

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => UnSlerp(a, b, M.Clamp01(t));

    public static Quaternion UnSlerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);

    /// <summary>q at unit length; identity when q has no length.</summary>
    public static Quaternion Nor(Quaternion q)
    {
        float length = q.Length();
        return length < M.Epsilon ? Quaternion.Identity : q * (1f / length);
    }

    /// <summary>a turned toward b by at most d degrees.</summary>
    public static Quaternion Rot(Quaternion a, Quaternion b, float d)
    {
        float angle = Ang(a, b);
        return angle == 0f ? b : UnSlerp(a, b, MathF.Min(1f, d / angle));
    }
}
