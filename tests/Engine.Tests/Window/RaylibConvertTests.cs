/*
 * Checks the conversion of the engine's matrices and colours to raylib's types.
 */
using System.Numerics;
using SushiBelt.WindowHost;

namespace SushiBelt.Engine.Tests.Window;

public class RaylibConvertTests
{
    [Fact]
    public void Our_row_vector_matrices_reach_raylib_transposed()
    {
        Matrix4x4 ours = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);

        Matrix4x4 raylib = RaylibConvert.ToRaylib(ours);

        // The expected matrix is built by raylib's own functions in the same order, scale then
        // translation, so a missing transpose shows as a misplaced translation.
        Assert.Equal(Raylib_cs.Raymath.MatrixMultiply(Raylib_cs.Raymath.MatrixScale(2f, 2f, 2f), Raylib_cs.Raymath.MatrixTranslate(1f, 2f, 3f)), raylib);
    }

    /// <summary>
    /// 0.5 × 255 = 127.5 becomes 128 and 0.25 × 255 = 63.75 becomes 64, while -1 and 2 are clamped
    /// to 0 and 255.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 1f, 1f, 0, 128, 255, 255)]
    [InlineData(-1f, 2f, 0.25f, 0f, 0, 255, 64, 0)]
    public void Colours_become_rounded_clamped_bytes(float r, float g, float b, float a, byte er, byte eg, byte eb, byte ea)
    {
        Raylib_cs.Color c = RaylibConvert.ToRaylib(new Color(r, g, b, a));

        Assert.Equal((er, eg, eb, ea), (c.R, c.G, c.B, c.A));
    }
}
