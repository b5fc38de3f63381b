using System.Numerics;
using SushiBelt.Generators;

namespace SushiBelt.Game;

/// <summary>4-vector constants and component helpers; the constants and replacers are generated.</summary>
[VectorFamily(typeof(Vector4), "XYZW", "")]
public static partial class V4
{
    public static Vector4 Mul(Vector4 a, Vector4 b) => a * b;

    public static Vector4 Div(Vector4 a, Vector4 b) => a / b;
}
