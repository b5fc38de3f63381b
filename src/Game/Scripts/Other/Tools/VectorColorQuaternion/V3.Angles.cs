using System.Numerics;

namespace SushiBelt.Game;

/// <summary>Angles between 3-vectors, turning one toward another, and ortho-normalisation.</summary>
public static partial class V3
{
    /// <summary>Unsigned angle in degrees; 0 when either vector has no length.</summary>
    public static float Ang(Vector3 a, Vector3 b)
    {
        float root = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (root < 1e-15f) return 0f;
        return MathF.Acos(M.Clamp(Vector3.Dot(a, b) / root, -1f, 1f)) * M.RadDeg;
    }

    /// <summary><see cref="Ang"/> signed by the side of <paramref name="axis"/> that a × b points to.</summary>
    public static float SignAng(Vector3 a, Vector3 b, Vector3 axis) =>
        Ang(a, b) * (Vector3.Dot(axis, Vector3.Cross(a, b)) >= 0f ? 1f : -1f);

    /// <summary>
    /// Turns a toward b by at most <paramref name="maxRadD"/> radians while its length moves toward |b| by at most
    /// <paramref name="maxMagD"/>; a vector without length just moves toward b.
    /// </summary>
    public static Vector3 Rot(Vector3 a, Vector3 b, float maxRadD, float maxMagD)
    {
        if (!Polar(a, b, out var p)) return Move(a, b, maxMagD);
        Vector3 direction = p.Angle <= maxRadD ? p.Db : Turn(p.Da, p.Db, maxRadD);
        return direction * M.Move(p.La, p.Lb, maxMagD);
    }

    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => UnSlerp(a, b, M.Clamp01(t));

    /// <summary>Direction turns at a constant rate from a to b while the length changes linearly.</summary>
    public static Vector3 UnSlerp(Vector3 a, Vector3 b, float t) =>
        Polar(a, b, out var p) ? Turn(p.Da, p.Db, p.Angle * t) * (p.La + (p.Lb - p.La) * t) : UnLerp(a, b, t);

    /// <summary>Gram–Schmidt: nor becomes a unit vector and tangent a unit vector square to it.</summary>
    public static void OrthoNor(ref Vector3 nor, ref Vector3 tangent)
    {
        nor = UnitOr(nor, Vector3.UnitX);
        tangent = UnitOr(tangent - Vector3.Dot(tangent, nor) * nor, AnyPerpendicular(nor));
    }

    /// <summary>As the two-vector form, then binor becomes a unit vector square to both.</summary>
    public static void OrthoNor(ref Vector3 nor, ref Vector3 tangent, ref Vector3 binor)
    {
        OrthoNor(ref nor, ref tangent);
        binor = UnitOr(binor - Vector3.Dot(binor, nor) * nor - Vector3.Dot(binor, tangent) * tangent, Vector3.Cross(nor, tangent));
    }

    // Lengths and unit directions of a and b and the angle between them in radians; false when either is too short.
    private static bool Polar(Vector3 a, Vector3 b, out (Vector3 Da, Vector3 Db, float La, float Lb, float Angle) p)
    {
        float la = a.Length();
        float lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f)
        {
            p = default;
            return false;
        }
        Vector3 da = a / la;
        Vector3 db = b / lb;
        p = (da, db, la, lb, MathF.Acos(M.Clamp(Vector3.Dot(da, db), -1f, 1f)));
        return true;
    }

    // Unit direction `from` turned by `radians` in the plane that holds `to`.
    private static Vector3 Turn(Vector3 from, Vector3 to, float radians)
    {
        Vector3 axis = Vector3.Cross(from, to);
        axis = axis.LengthSquared() < 1e-12f ? AnyPerpendicular(from) : Vector3.Normalize(axis);
        return Vector3.Transform(from, Quaternion.CreateFromAxisAngle(axis, radians));
    }

    private static Vector3 AnyPerpendicular(Vector3 unit) =>
        Vector3.Normalize(Vector3.Cross(unit, MathF.Abs(unit.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY));

    private static Vector3 UnitOr(Vector3 v, Vector3 fallback)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : fallback;
    }
}
