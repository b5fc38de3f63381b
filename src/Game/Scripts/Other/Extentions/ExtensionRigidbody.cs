using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>Freezing, stopping and gravity of a rigid body.</summary>
public static class ExtensionRigidbody
{
    /// <summary>Freezes exactly the named axes: position x, y, z and rotation x, y, z (bits 2 … 64).</summary>
    public static void Constraints(this Rigidbody a, bool isFrzPosX = false, bool isFrzPosY = false, bool isFrzPosZ = false,
        bool isFrzRotX = false, bool isFrzRotY = false, bool isFrzRotZ = false)
    {
        RigidbodyConstraints frozen = RigidbodyConstraints.None;
        if (isFrzPosX) frozen |= RigidbodyConstraints.FreezePositionX;
        if (isFrzPosY) frozen |= RigidbodyConstraints.FreezePositionY;
        if (isFrzPosZ) frozen |= RigidbodyConstraints.FreezePositionZ;
        if (isFrzRotX) frozen |= RigidbodyConstraints.FreezeRotationX;
        if (isFrzRotY) frozen |= RigidbodyConstraints.FreezeRotationY;
        if (isFrzRotZ) frozen |= RigidbodyConstraints.FreezeRotationZ;
        a.Constraints = frozen;
    }

    /// <summary>Freezes every axis (126).</summary>
    public static void FreezeAll(this Rigidbody a) => a.Constraints = RigidbodyConstraints.FreezeAll;

    /// <summary>Freezes the position axes only (14).</summary>
    public static void FreezePos(this Rigidbody a) => a.Constraints = RigidbodyConstraints.FreezePosition;

    /// <summary>Freezes the rotation axes only (112).</summary>
    public static void FreezeRot(this Rigidbody a) => a.Constraints = RigidbodyConstraints.FreezeRotation;

    /// <summary>Frees every axis (0).</summary>
    public static void None(this Rigidbody a) => a.Constraints = RigidbodyConstraints.None;

    /// <summary>Stops the body's motion along its path.</summary>
    public static void V0(this Rigidbody a) => a.Velocity = Vector3.Zero;

    public static void UseG(this Rigidbody a, bool useGravity = true) => a.UseGravity = useGravity;

    public static void NoG(this Rigidbody a) => a.UseGravity = false;
}
