using SushiBelt.Engine;
using SushiBelt.Generators;

namespace SushiBelt.Game;

/// <summary>Integer 2-vector constants and component helpers; the constants and X/Y replacers are generated.</summary>
[VectorFamily(typeof(Vector2Int), "XY", "lrdu")]
public static partial class V2I
{
    public static Vector2Int Mul(Vector2Int a, Vector2Int b) => new(a.X * b.X, a.Y * b.Y);

    /// <summary>Truncating division per component; a zero divisor gives 0 in that component.</summary>
    public static Vector2Int Div(Vector2Int a, Vector2Int b) => new(M.DivOr0(a.X, b.X), M.DivOr0(a.Y, b.Y));
}
