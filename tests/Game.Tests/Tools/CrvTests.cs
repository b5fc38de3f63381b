/*
 * Checks the curve helpers in Crv: Catmull-Rom splines, equal-distance resampling, path length and
 * Bezier curves. Hand-worked cases on small fixed shapes pin exact counts, end points and
 * clamping, while one CsCheck property test runs the resampler over random paths. The spline tests
 * begin with one four-point segment, move on to whole open and closed splines, and then to a
 * spline with a spacing, whose result must obey the same rule as the resampler tested after it.
 * Line and Square are static arrays shared between tests, so no test may change their elements.
 */
using System.Numerics;
using CsCheck;

namespace SushiBelt.Game.Tests.Tools;

public class CrvTests
{
    private static readonly Vector3[] Line = [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)];
    private static readonly Vector3[] Square = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4)];

    /// <summary>
    /// The segment lies between the second and third control points, here x = 1 to x = 2, and 4
    /// steps put points 0.25 apart. The flags only add or drop the two ends, so the count is 5, 4
    /// or 3.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { 1f, 1.25f, 1.5f, 1.75f, 2f })]
    [InlineData(false, true, new[] { 1.25f, 1.5f, 1.75f, 2f })]
    [InlineData(false, false, new[] { 1.25f, 1.5f, 1.75f })]
    public void A_segment_has_its_inner_points_and_the_ends_asked_for(bool isStaIn, bool isEndIn, float[] xs)
    {
        var points = Crv.CatmullRomSpline(Line[0], Line[1], Line[2], Line[3], 4, isStaIn, isEndIn);
        Approx.Equal(xs.Select(x => new Vector3(x, 0, 0)).ToList(), points);
    }

    [Fact]
    public void Catmull_Rom_points_pass_through_the_inner_control_points()
    {
        Vector3 p0 = new(0, 0, 0), p1 = new(1, 2, 0), p2 = new(3, 1, 1), p3 = new(5, 5, 5);
        Approx.Equal(p1, Crv.GetCatmullRomPosition(p0, p1, p2, p3, 0f));
        Approx.Equal(p2, Crv.GetCatmullRomPosition(p0, p1, p2, p3, 1f));
    }

    /// <summary>
    /// Each segment needs a neighbour on both sides, so the outer points only shape the curve. Five
    /// points leave two segments of 5 steps, and one shared start makes 11 points; three points
    /// leave no segment and give an empty list.
    /// </summary>
    [Fact]
    public void An_open_spline_runs_from_the_second_point_to_the_one_before_last()
    {
        Vector3[] pnts = [new(0, 0, 0), new(1, 1, 0), new(2, 0, 0), new(3, 1, 0), new(4, 0, 0)];
        var points = Crv.CatmullRomSpline(pnts, 5, 0f, false);
        Assert.Equal(2 * 5 + 1, points.Count);
        Assert.Equal(pnts[1], points[0]);
        Assert.Equal(pnts[2], points[5]);
        Assert.Equal(pnts[3], points[^1]);
        Assert.Empty(Crv.CatmullRomSpline(pnts[..3], 5, 0f, false));
    }

    /// <summary>
    /// Closing the spline gives four edges of 5 steps. The start of an edge is left out so that
    /// joints are not doubled, which puts corner k at index 5k - 1 and the first corner at the very
    /// end.
    /// </summary>
    [Fact]
    public void A_closed_spline_covers_every_edge_and_ends_on_the_first_point()
    {
        var points = Crv.CatmullRomSpline(Square, 5, 0f, true);
        Assert.Equal(20, points.Count);
        Assert.Equal(Square[0], points[^1]);
        Assert.Equal(Square[1], points[4]);
        Assert.Equal(Square[2], points[9]);
        Assert.Equal(Square[3], points[14]);
        Assert.NotEqual(Square[0], points[0]);
    }

    [Fact]
    public void A_spacing_above_a_hundredth_resamples_the_spline()
    {
        var points = Crv.CatmullRomSpline(Square, 8, 0.5f, true);
        // The loop stops before the last point because the closing leg holds whatever length
        // remains and may be shorter than 0.5.
        for (int i = 1; i < points.Count - 1; i++) Assert.Equal(0.5f, Vector3.Distance(points[i - 1], points[i]), 1e-3f);
        Assert.Equal(Square[0], points[^1]);
    }

    [Fact]
    public void Resampling_a_straight_line_steps_by_the_distance_and_ends_on_the_last_point()
    {
        var points = Crv.PntsSameDisBetPnts([new(0, 0, 0), new(10, 0, 0)], 3f);
        Approx.Equal([new(0, 0, 0), new(3, 0, 0), new(6, 0, 0), new(9, 0, 0), new(10, 0, 0)], points);
    }

    [Fact]
    public void Resampling_cuts_corners_and_never_emits_them()
    {
        var points = Crv.PntsSameDisBetPnts([new(0, 0, 0), new(2, 0, 0), new(2, 2, 0)], 1.5f);
        Vector3 second = new(1.5f, 0, 0);
        // The step heads straight from the last emitted point to the next control point, not along
        // the original leg. From (1.5, 0, 0) it lands near (1.86, 1.46, 0), off the line x = 2,
        // and the 0.56 left over is closed by the end point.
        Vector3 third = second + Vector3.Normalize(new Vector3(2, 2, 0) - second) * 1.5f;
        Approx.Equal([new(0, 0, 0), second, third, new(2, 2, 0)], points);
        Assert.DoesNotContain(new Vector3(2, 0, 0), points);
    }

    /// <summary>
    /// An empty path stays empty, a single point comes back as both start and end, and a zero
    /// distance returns the input points instead of stepping forever.
    /// </summary>
    [Fact]
    public void Resampling_edge_inputs()
    {
        Assert.Empty(Crv.PntsSameDisBetPnts([], 1f));
        Assert.Equal([Vector3.One, Vector3.One], Crv.PntsSameDisBetPnts([Vector3.One], 1f));
        Assert.Equal(Square, Crv.PntsSameDisBetPnts(Square, 0f));
    }

    [Fact]
    public void Resampled_points_are_exactly_the_distance_apart_but_for_the_last()
    {
        var point = Gen.Select(Gen.Float[-50f, 50f], Gen.Float[-50f, 50f], Gen.Float[-50f, 50f], (x, y, z) => new Vector3(x, y, z));
        // Paths have 1 to 8 points. A single point is still fine for points[^2] below, since the
        // result then holds that point twice.
        Gen.Select(point.Array[1, 8], Gen.Float[0.1f, 20f]).Sample((pnts, dis) =>
        {
            var points = Crv.PntsSameDisBetPnts(pnts, dis);
            for (int i = 1; i < points.Count - 1; i++)
            {
                // The tolerance grows with the distance, to 0.02 at a distance of 20, because
                // float rounding grows with the size of the values.
                if (MathF.Abs(Vector3.Distance(points[i - 1], points[i]) - dis) > 1e-3f * MathF.Max(1f, dis)) return false;
            }
            return points[0] == pnts[0] && points[^1] == pnts[^1] && Vector3.Distance(points[^2], points[^1]) <= dis + 1e-3f;
        });
    }

    [Fact]
    public void PntsDis_sums_the_legs()
    {
        // The path is treated as open: three legs of 4 make 12, and the edge back to the first
        // corner is not counted.
        Assert.Equal(12f, Crv.PntsDis(Square[..4]), 1e-5f);
        Assert.Equal(0f, Crv.PntsDis([Vector3.One]));
    }

    [Theory]
    [InlineData(-1f, "0,0,0")]
    [InlineData(0.5f, "1,0.5,0")]
    [InlineData(2f, "2,0,0")]
    public void QuadraticCurve_clamps_t(float t, string expected)
    {
        Approx.Equal(Approx.V(expected), Crv.QuadraticCurve(new Vector3(0, 0, 0), new Vector3(1, 1, 0), new Vector3(2, 0, 0), t));
    }

    /// <summary>
    /// At t = 0.5 the weights are 1/8, 3/8, 3/8 and 1/8, so x = 0.375 + 0.75 + 0.375 = 1.5 and y =
    /// 0.375 + 0.375 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(-1f, "0,0,0")]
    [InlineData(0.5f, "1.5,0.75,0")]
    [InlineData(2f, "3,0,0")]
    public void CubicCurve_clamps_t(float t, string expected)
    {
        Approx.Equal(Approx.V(expected), Crv.CubicCurve(new Vector3(0, 0, 0), new Vector3(1, 1, 0), new Vector3(2, 1, 0), new Vector3(3, 0, 0), t));
    }
}
