using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>Engine values in raylib's forms.</summary>
internal static class RaylibConvert
{
    /// <summary>Our matrices are row-vector (v * M); raylib's are their transpose.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    public static Raylib_cs.Color ToRaylib(Color color)
    {
        (byte r, byte g, byte b, byte a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    public static Raylib_cs.Color WithAlpha(Raylib_cs.Color color, float alpha) =>
        new(color.R, color.G, color.B, (byte)Math.Clamp((int)MathF.Round(color.A * alpha), 0, 255));
}
