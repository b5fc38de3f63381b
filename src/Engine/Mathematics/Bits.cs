using System.Numerics;
using System.Runtime.Intrinsics;

namespace SushiBelt.Engine;

/// <summary>
/// Equal bits, not equal numbers: -0 and +0 compare equal but divide differently, and NaN never equals itself. What
/// a cache keyed on a value compares, so that a kept result is the one the value would give again.
/// </summary>
public static class Bits
{
    public static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    public static bool Same(Vector3 a, Vector3 b) => Vector128.EqualsAll(a.AsVector128().AsInt32(), b.AsVector128().AsInt32());

    public static bool Same(Quaternion a, Quaternion b) => Vector128.EqualsAll(a.AsVector128().AsInt32(), b.AsVector128().AsInt32());
}
