using SushiBelt.Engine;
using SushiBelt.Generators;

namespace SushiBelt.Game;

/// <summary>Integer 3-vector constants and component helpers; the constants and replacers are generated.</summary>
[VectorFamily(typeof(Vector3Int), "XYZ", "lrdubf")]
public static partial class V3I
{
    public static Vector3Int Mul(Vector3Int a, Vector3Int b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    /// <summary>Truncating division per component; a zero divisor gives 0 in that component.</summary>
    public static Vector3Int Div(Vector3Int a, Vector3Int b) => new(M.DivOr0(a.X, b.X), M.DivOr0(a.Y, b.Y), M.DivOr0(a.Z, b.Z));
}
