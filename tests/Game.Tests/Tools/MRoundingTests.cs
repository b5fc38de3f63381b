/*
 * Checks how M turns floats into whole numbers: nearest, away from zero, down, up, towards zero,
 * and onto a grid with an offset. The float and int variants are run on the same inputs so that
 * they cannot drift apart.
 */
namespace SushiBelt.Game.Tests.Tools;

public class MRoundingTests
{
    /// <summary>
    /// The last two rows defeat rounding by floor(x + 0.5): for 0.49999997 and for 8388609, which
    /// is 2^23 + 1, the sum itself rounds up in float and the result would be one too high.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(-3.5f, -4f)]
    [InlineData(0.5f, 0f)]
    [InlineData(2.4f, 2f)]
    [InlineData(2.6f, 3f)]
    [InlineData(-2.6f, -3f)]
    [InlineData(0.49999997f, 0f)]
    [InlineData(8388609f, 8388609f)]
    public void Round_goes_to_nearest_and_halves_to_even(float x, float expected)
    {
        Assert.Equal(expected, M.Round(x));
        Assert.Equal((int)expected, M.RoundInt(x));
    }

    [Theory]
    [InlineData(1.2f, 2f)]
    [InlineData(-1.2f, -2f)]
    [InlineData(2f, 2f)]
    [InlineData(0f, 0f)]
    public void Sgn_rounds_away_from_zero(float x, float expected)
    {
        Assert.Equal(expected, M.Sgn(x));
        Assert.Equal((int)expected, M.SgnInt(x));
    }

    [Theory]
    [InlineData(-1.7f, -2, -1, -1)]
    [InlineData(1.7f, 1, 2, 1)]
    public void Floor_ceil_and_truncate_to_int(float x, int floor, int ceil, int truncate)
    {
        Assert.Equal(floor, M.FloorInt(x));
        Assert.Equal(ceil, M.CeilInt(x));
        Assert.Equal(truncate, M.TruncateInt(x));
    }

    [Theory]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, int.MaxValue)]
    [InlineData(-3e10f, int.MinValue)]
    public void Out_of_range_values_saturate(float x, int expected)
    {
        Assert.Equal(expected, M.RoundInt(x));
        Assert.Equal(expected, M.TruncateInt(x));
    }

    /// <summary>
    /// The offset is removed before snapping and added back after: (4.5 - 2) / 5 = 0.5 rounds to
    /// the even 0, giving 2, while the ceiling gives 7.
    /// </summary>
    [Theory]
    [InlineData(7.4f, 5f, 2f, 7f, 7f, 12f)]
    [InlineData(4.5f, 5f, 2f, 2f, 2f, 7f)]
    [InlineData(2.9f, 0.5f, 0f, 3f, 2.5f, 3f)]
    public void Base_functions_snap_to_a_grid_through_an_offset(float x, float b, float c, float round, float floor, float ceil)
    {
        Assert.Equal(round, M.BaseRound(x, b, c), 1e-4f);
        Assert.Equal(floor, M.BaseFloor(x, b, c), 1e-4f);
        Assert.Equal(ceil, M.BaseCeil(x, b, c), 1e-4f);
    }
}
