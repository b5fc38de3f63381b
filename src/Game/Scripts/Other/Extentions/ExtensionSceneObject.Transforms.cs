using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>Conversions between the object's local space and world space, and its look, turn and move.</summary>
public static partial class ExtensionSceneObject
{
    public static Vector3 TfDir(this GameObject go, Vector3 dir) => go.Transform.TransformDirection(dir);

    public static Vector3 TfDir(this GameObject go, float x, float y, float z) => go.Transform.TransformDirection(new Vector3(x, y, z));

    public static Vector3 TfInvDir(this GameObject go, Vector3 dir) => go.Transform.InverseTransformDirection(dir);

    public static Vector3 TfInvDir(this GameObject go, float x, float y, float z) => go.Transform.InverseTransformDirection(new Vector3(x, y, z));

    public static Vector3 TfPnt(this GameObject go, Vector3 pnt) => go.Transform.TransformPoint(pnt);

    public static Vector3 TfPnt(this GameObject go, float x, float y, float z) => go.Transform.TransformPoint(new Vector3(x, y, z));

    public static Vector3 TfInvPnt(this GameObject go, Vector3 pnt) => go.Transform.InverseTransformPoint(pnt);

    public static Vector3 TfInvPnt(this GameObject go, float x, float y, float z) => go.Transform.InverseTransformPoint(new Vector3(x, y, z));

    /// <summary>A vector from local to world space: rotated and scaled, not moved.</summary>
    public static Vector3 TfVec(this GameObject go, Vector3 vec) => go.Transform.TransformVector(vec);

    public static Vector3 TfVec(this GameObject go, float x, float y, float z) => go.Transform.TransformVector(new Vector3(x, y, z));

    public static Vector3 TfInvVec(this GameObject go, Vector3 vec) => go.Transform.InverseTransformVector(vec);

    public static Vector3 TfInvVec(this GameObject go, float x, float y, float z) => go.Transform.InverseTransformVector(new Vector3(x, y, z));

    /// <summary>Turns the object's forward toward the target; up defaults to world up.</summary>
    public static void TfLookAt(this GameObject go, Transform target, Vector3? up = null) => go.Transform.LookAt(target.Position, up ?? Vector3.UnitY);

    public static void TfLookAt(this GameObject go, Vector3 pnt, Vector3? up = null) => go.Transform.LookAt(pnt, up ?? Vector3.UnitY);

    /// <summary>Turns by Euler angles in degrees, about the object's own axes unless told otherwise.</summary>
    public static void TfRot(this GameObject go, Vector3 euler, Space space = Space.Self) => go.Transform.Rotate(euler, space);

    public static void TfRot(this GameObject go, Vector3 axis, float ang, Space space = Space.Self) => go.Transform.Rotate(axis, ang, space);

    public static void TfRotAround(this GameObject go, Vector3 pnt, Vector3 axis, float ang) => go.Transform.RotateAround(pnt, axis, ang);

    /// <summary>Moves along the object's own axes unless told otherwise.</summary>
    public static void TfTra(this GameObject go, Vector3 translation, Space space = Space.Self) => go.Transform.Translate(translation, space);

    /// <summary>Moves along the axes of <paramref name="relativeTo"/>, or the world's when there is none.</summary>
    public static void TfTra(this GameObject go, Vector3 translation, Transform? relativeTo) =>
        go.Transform.Position += relativeTo is null ? translation : relativeTo.TransformDirection(translation);
}
