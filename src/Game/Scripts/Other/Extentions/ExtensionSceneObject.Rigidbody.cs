/*
 * Looks up the object's Rigidbody afresh on each call, caching nothing, and hands the work to the
 * ExtensionRigidbody method of the matching name.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The object's rigid body and the rigid-body operations on it; nothing happens when it has none.</summary>
public static partial class ExtensionSceneObject
{
    public static Rigidbody? Rb(this GameObject go) => go.GetComponent<Rigidbody>();

    /// <summary>
    /// Replaces the whole set of frozen axes, so an axis left at false is freed even if it was
    /// frozen before.
    /// </summary>
    public static void RbConstraints(this GameObject go, bool isFrzPosX = false, bool isFrzPosY = false, bool isFrzPosZ = false,
        bool isFrzRotX = false, bool isFrzRotY = false, bool isFrzRotZ = false) =>
        go.Rb()?.Constraints(isFrzPosX, isFrzPosY, isFrzPosZ, isFrzRotX, isFrzRotY, isFrzRotZ);

    public static void RbFreezeAll(this GameObject go) => go.Rb()?.FreezeAll();

    public static void RbFreezePos(this GameObject go) => go.Rb()?.FreezePos();

    /// <summary>
    /// Overwrites rather than adds: after RbFreezePos (14) this leaves 112, with position free
    /// again.
    /// </summary>
    public static void RbFreezeRot(this GameObject go) => go.Rb()?.FreezeRot();

    public static void RbNone(this GameObject go) => go.Rb()?.None();

    /// <summary>
    /// Zeroes Velocity only; gravity and frozen axes stay as set.
    /// </summary>
    public static void RbV0(this GameObject go) => go.Rb()?.V0();

    public static void RbUseG(this GameObject go, bool useGravity = true) => go.Rb()?.UseG(useGravity);

    public static void RbNoG(this GameObject go) => go.Rb()?.NoG();
}
