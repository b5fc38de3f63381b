using System.Numerics;
using SushiBelt.Engine;
using SushiBelt.Generators;

namespace SushiBelt.Game;

/// <summary>
/// Position, rotation, scale and Euler angles, world and local. Each marked setter also gets the forms that set
/// some components (TpX … TpYz) and that add to them (TpD … TpDyz).
/// </summary>
public static partial class ExtensionSceneObject
{
    public static Vector3 Tp(this GameObject go) => go.Transform.Position;

    [VectorForms]
    public static void Tp(this GameObject go, Vector3 v) => go.Transform.Position = v;

    public static Vector3 Tlp(this GameObject go) => go.Transform.LocalPosition;

    [VectorForms]
    public static void Tlp(this GameObject go, Vector3 v) => go.Transform.LocalPosition = v;

    public static Quaternion Tr(this GameObject go) => go.Transform.Rotation;

    public static void Tr(this GameObject go, Quaternion q) => go.Transform.Rotation = q;

    public static Quaternion Tlr(this GameObject go) => go.Transform.LocalRotation;

    public static void Tlr(this GameObject go, Quaternion q) => go.Transform.LocalRotation = q;

    /// <summary>The world scale (read only: it follows from the parents' scales).</summary>
    public static Vector3 Ts(this GameObject go) => go.Transform.LossyScale;

    public static Vector3 Tls(this GameObject go) => go.Transform.LocalScale;

    [VectorForms]
    public static void Tls(this GameObject go, Vector3 v) => go.Transform.LocalScale = v;

    /// <summary>World Euler angles in degrees, each in [0, 360).</summary>
    public static Vector3 Te(this GameObject go) => go.Transform.EulerAngles;

    [VectorForms]
    public static void Te(this GameObject go, Vector3 v) => go.Transform.EulerAngles = v;

    public static Vector3 Tle(this GameObject go) => go.Transform.LocalEulerAngles;

    [VectorForms]
    public static void Tle(this GameObject go, Vector3 v) => go.Transform.LocalEulerAngles = v;
}
