/*
 * Checks how M keeps a value inside a range: wrapping with Rep, reflecting with PingPong, and
 * clamping. Tables pin single values for both signs and at period edges, and a CsCheck property
 * test covers Rep over random values and periods.
 */
using CsCheck;

namespace SushiBelt.Game.Tests.Tools;

public class MWrappingTests
{
    /// <summary>
    /// The sign of n picks the side: 360 wraps into 0 up to 360, and -360 wraps into -360 up to 0.
    /// So 350 becomes -10 under -360, while -10 is already in range and stays.
    /// </summary>
    [Theory]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-10f, 360f, 350f)]
    [InlineData(720f, 360f, 0f)]
    [InlineData(0.25f, 1f, 0.25f)]
    [InlineData(-0.25f, 1f, 0.75f)]
    [InlineData(1f, -360f, -359f)]
    [InlineData(-10f, -360f, -10f)]
    [InlineData(-370f, -360f, -10f)]
    [InlineData(350f, -360f, -10f)]
    public void Rep_wraps_into_one_period_on_the_side_of_n(float f, float n, float expected)
    {
        Assert.Equal(expected, M.Rep(f, n), 1e-4f);
    }

    [Fact]
    public void Rep_with_negative_n_gives_negative_zero_on_the_period_boundary()
    {
        float r = M.Rep(0f, -360f);
        Assert.Equal(0f, r);
        // The equality check cannot tell -0 from 0, so the sign bit is tested on its own.
        Assert.True(float.IsNegative(r));
    }

    [Theory]
    [InlineData(12f, 10f, 20f, 12f)]
    [InlineData(25f, 10f, 20f, 15f)]
    [InlineData(5f, 10f, 20f, 15f)]
    [InlineData(-190f, -180f, 180f, 170f)]
    public void Rep_with_bounds_wraps_into_a_to_b(float f, float a, float b, float expected)
    {
        Assert.Equal(expected, M.Rep(f, a, b), 1e-4f);
    }

    /// <summary>
    /// The C# remainder keeps the sign of the left side, so -6 % 5 is -1 and has to be shifted up
    /// by 5 to give a valid index.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(5, 5, 0)]
    [InlineData(7, 5, 2)]
    [InlineData(-6, 5, 4)]
    [InlineData(0, 5, 0)]
    public void RepIdx_wraps_indexes_of_both_signs(int idx, int n, int expected)
    {
        Assert.Equal(expected, M.RepIdx(idx, n));
    }

    [Fact]
    public void Rep_always_lands_in_its_period_and_keeps_f_modulo_n()
    {
        Gen.Select(Gen.Float[-1e4f, 1e4f], Gen.Float[0.5f, 1000f], Gen.Bool).Sample((f, size, negative) =>
        {
            float n = negative ? -size : size;
            float r = M.Rep(f, n);
            // Wrapping may only add or remove whole periods, so this quotient must be close to an
            // integer.
            float turns = (f - r) / size;
            return M.IsBet(r, 0f, n) && MathF.Abs(turns - MathF.Round(turns)) < 1e-2f;
        });
    }

    /// <summary>
    /// A full wave is 2n long: 7 wraps to 1 within 6, and 4 is on the way back, at 6 - 4 = 2. A
    /// negative n mirrors the wave below zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 0f)]
    [InlineData(2f, 3f, 2f)]
    [InlineData(4f, 3f, 2f)]
    [InlineData(7f, 3f, 1f)]
    [InlineData(-1f, 3f, 1f)]
    [InlineData(2f, -3f, -2f)]
    public void PingPong_is_a_triangle_wave_between_0_and_n(float f, float n, float expected)
    {
        Assert.Equal(expected, M.PingPong(f, n), 1e-4f);
    }

    [Fact]
    public void PingPong_with_bounds_runs_between_them()
    {
        // 17 is 7 past the lower bound; on a range of 5 that reflects to 10 - 7 = 3, giving 13.
        Assert.Equal(13f, M.PingPong(17f, 10f, 15f), 1e-4f);
    }

    /// <summary>
    /// With the bounds reversed, 5 is below the first bound of 10, so 10 is returned before the
    /// other bound matters.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 5f)]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    [InlineData(5f, 10f, 0f, 10f)]
    public void Clamp_tests_the_lower_bound_first_and_never_reorders(float f, float a, float b, float expected)
    {
        Assert.Equal(expected, M.Clamp(f, a, b));
    }

    /// <summary>
    /// The second argument is the length of the list, so the highest result is n - 1.
    /// </summary>
    [Theory]
    [InlineData(-3, 5, 0)]
    [InlineData(2, 5, 2)]
    [InlineData(9, 5, 4)]
    public void ClampIdx_keeps_an_index_inside_the_list(int idx, int n, int expected)
    {
        Assert.Equal(expected, M.ClampIdx(idx, n));
    }
}
