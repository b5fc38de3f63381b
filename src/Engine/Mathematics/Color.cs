/*
 * Carries a colour as four plain floats that neither the constructor nor the operators clamp, so
 * sums and products may leave 0..1 until ToBytes forces them into byte range. FromBytes and
 * ToBytes convert to and from 8-bit channels, and the Vector4 pair keeps the order R, G, B, A.
 * Lerp limits its factor and hands over to LerpUnclamped, which the particle code calls directly.
 * Equality compares the floats exactly, with no tolerance.
 */
using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>A linear RGBA colour with float channels, usually 0..1.</summary>
public struct Color : IEquatable<Color>
{
    public float R;
    public float G;
    public float B;
    public float A;

    /// <summary>
    /// Alpha defaults to 1 here, but default(Color) skips this constructor and equals Clear.
    /// </summary>
    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92156863f, 0.015686275f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public float this[int index]
    {
        readonly get => index switch { 0 => R, 1 => G, 2 => B, 3 => A, _ => throw new IndexOutOfRangeException() };
        set
        {
            switch (index)
            {
                case 0: R = value; break;
                case 1: G = value; break;
                case 2: B = value; break;
                case 3: A = value; break;
                default: throw new IndexOutOfRangeException();
            }
        }
    }

    /// <summary>
    /// Dividing by 255 rather than 256 maps 255 to exactly 1; 51 becomes 0.2.
    /// </summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(x, y, t);
    }

    /// <summary>
    /// A factor outside 0..1 extrapolates: from 0 to 1 with t = 1.5 a channel gives 1.5.
    /// ParticleSystem.Age keeps t below 1 by removing expired particles first.
    /// </summary>
    public static Color LerpUnclamped(Color x, Color y, float t) =>
        new(x.R + (y.R - x.R) * t, x.G + (y.G - x.G) * t, x.B + (y.B - x.B) * t, x.A + (y.A - x.A) * t);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public readonly Vector4 ToVector4() => new(R, G, B, A);

    public static Color FromVector4(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Channels scaled to bytes, rounded and clamped.</summary>
    public readonly (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamping comes before the byte cast, which would otherwise wrap: 1.2 scales to 306 and gives
    /// 255, not 50. Halves round to even, so 0.5 scales to 127.5 and gives 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public static Color operator *(Color x, Color y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);
    /// <summary>
    /// Alpha is scaled along with the other channels; follow with WithAlpha to keep opacity.
    /// </summary>
    public static Color operator *(Color x, float k) => new(x.R * k, x.G * k, x.B * k, x.A * k);
    public static Color operator +(Color x, Color y) => new(x.R + y.R, x.G + y.G, x.B + y.B, x.A + y.A);
    public static Color operator -(Color x, Color y) => new(x.R - y.R, x.G - y.G, x.B - y.B, x.A - y.A);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    public readonly bool Equals(Color other) => R == other.R && G == other.G && B == other.B && A == other.A;
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);
    public override readonly string ToString() => $"RGBA({R:F3}, {G:F3}, {B:F3}, {A:F3})";
}
