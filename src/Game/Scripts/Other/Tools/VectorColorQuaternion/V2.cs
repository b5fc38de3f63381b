using System.Numerics;
using SushiBelt.Generators;

namespace SushiBelt.Game;

/// <summary>2-vector constants and component helpers; the constants and X/Y replacers are generated.</summary>
[VectorFamily(typeof(Vector2), "XY", "lrdu")]
public static partial class V2
{
    public static Vector2 Mul(Vector2 a, Vector2 b) => a * b;

    public static Vector2 Div(Vector2 a, Vector2 b) => a / b;
}
