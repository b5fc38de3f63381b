/*
 * Tables of worked cases for the angle arithmetic in Ang, all in degrees. Where a method takes a
 * direction flag, true means turning towards larger angles and false towards smaller ones. Many
 * results are not reduced to 0 to 360: they continue from the first angle, so 365 or -135 is a
 * proper answer, and a change that normalises them would break these tables. The methods are pure
 * functions, so the tests share nothing and can run in any order.
 */
using System.Numerics;

namespace SushiBelt.Game.Tests.Tools;

public class AngTests
{
    /// <summary>
    /// Whole turns are added to f until it lies within one turn above a (true) or below it (false).
    /// For -30 and 100 with true that is 330; for 370 and 100 with false it is 10.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, false, -350f)]
    [InlineData(10f, 0f, true, 10f)]
    [InlineData(-30f, 100f, true, 330f)]
    [InlineData(370f, 100f, false, 10f)]
    public void Rep_finds_the_representative_on_the_side_of_a_the_flag_picks(float f, float a, bool cw, float expected)
    {
        Assert.Equal(expected, Ang.Rep(f, a, cw), 1e-4f);
    }

    /// <summary>
    /// The result is b - a brought into the range above -180 up to 180: 10 - 350 = -340 becomes 20.
    /// Half a turn gives 180 from either side.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(10f, 190f, 180f)]
    [InlineData(190f, 10f, 180f)]
    [InlineData(0f, 720f, 0f)]
    public void Dis_is_the_signed_shortest_turn_and_never_minus_180(float a, float b, float expected)
    {
        Assert.Equal(expected, Ang.Dis(a, b), 1e-4f);
    }

    /// <summary>
    /// From 0 to 270 the downward turn is only 90, so false finds it near. Exactly 180 is not under
    /// half and fails.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, true, true)]
    [InlineData(0f, 90f, false, false)]
    [InlineData(0f, 270f, false, true)]
    [InlineData(0f, 180f, true, false)]
    public void IsNear_tells_whether_the_turn_in_that_direction_is_under_half(float a, float b, bool cw, bool expected)
    {
        Assert.Equal(expected, Ang.IsNear(a, b, cw));
    }

    /// <summary>
    /// One end depends on the flag: 90 on the arc from 0 to 90 counts with true but not with false.
    /// At half a turn neither arc is shorter, and for 0 to 180 true picks the half without 90,
    /// false the half with it.
    /// </summary>
    [Theory]
    [InlineData(45f, 0f, 90f, true, true)]
    [InlineData(45f, 0f, 90f, false, true)]
    [InlineData(180f, 0f, 90f, true, false)]
    [InlineData(180f, 0f, 90f, false, false)]
    [InlineData(90f, 0f, 90f, true, true)]
    [InlineData(90f, 0f, 90f, false, false)]
    [InlineData(5f, 350f, 10f, true, true)]
    [InlineData(-355f, 350f, 10f, false, true)]
    [InlineData(90f, 0f, 180f, true, false)]
    [InlineData(90f, 0f, 180f, false, true)]
    public void IsBet_with_a_direction_tests_the_shorter_arc_and_at_half_a_turn_the_flag_picks_the_half(float f, float a, float b, bool cw, bool expected)
    {
        Assert.Equal(expected, Ang.IsBet(f, a, b, cw));
    }

    /// <summary>
    /// Both ends count and their order does not matter, except at half a turn: between 0 and 180
    /// the point 90 is in, but the end at 0 is out.
    /// </summary>
    [Theory]
    [InlineData(45f, 0f, 90f, true)]
    [InlineData(0f, 0f, 90f, true)]
    [InlineData(90f, 0f, 90f, true)]
    [InlineData(45f, 90f, 0f, true)]
    [InlineData(180f, 0f, 90f, false)]
    [InlineData(5f, 350f, 10f, true)]
    [InlineData(340f, 350f, 10f, false)]
    [InlineData(90f, 0f, 180f, true)]
    [InlineData(270f, 0f, 180f, false)]
    [InlineData(0f, 0f, 180f, false)]
    public void IsBet_without_a_direction_tests_the_shorter_arc_with_both_ends(float f, float a, float b, bool expected)
    {
        Assert.Equal(expected, Ang.IsBet(f, a, b));
    }

    /// <summary>
    /// Off the arc the nearer end is not considered: 350 goes to 90 although 0 is closer. Results
    /// count up from the lower end, so 5 on the arc from 350 to 10 comes back as 365.
    /// </summary>
    [Theory]
    [InlineData(350f, 0f, 90f, 90f)]
    [InlineData(45f, 0f, 90f, 45f)]
    [InlineData(100f, 0f, 90f, 90f)]
    [InlineData(5f, 350f, 10f, 365f)]
    [InlineData(45f, 90f, 0f, 45f)]
    public void Clamp_holds_to_the_arc_and_maps_anything_off_it_to_the_upper_end(float f, float a, float b, float expected)
    {
        Assert.Equal(expected, Ang.Clamp(f, a, b), 1e-4f);
    }

    /// <summary>
    /// With the flag set the result is 90 - ang brought into 0 to 360, so 180 gives -90 and then
    /// 270. Without it the angle is only brought into that range.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 90f)]
    [InlineData(90f, true, 0f)]
    [InlineData(180f, true, 270f)]
    [InlineData(45f, true, 45f)]
    [InlineData(-90f, false, 270f)]
    [InlineData(400f, false, 40f)]
    public void EngineOrReal_swaps_maths_angles_and_headings(float ang, bool isEngine, float expected)
    {
        Assert.Equal(expected, Ang.EngineOrReal(ang, isEngine), 1e-4f);
    }

    /// <summary>
    /// Because 90 - (90 - x) = x, one conversion serves both ways.
    /// </summary>
    [Fact]
    public void EngineOrReal_is_its_own_inverse()
    {
        for (float ang = 0f; ang < 360f; ang += 15f)
        {
            Assert.Equal(ang, Ang.EngineOrReal(Ang.EngineOrReal(ang, true), true), 1e-3f);
        }
    }

    /// <summary>
    /// The signed short turn is scaled by t and added to a: from 350 to 10 it is 20, so t = 0.5
    /// gives 360. A t of 2 counts as 1 and gives 370, not 10.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(350f, 10f, 2f, 370f)]
    [InlineData(10f, 350f, 0.25f, 5f)]
    public void Lerp_takes_the_short_way_with_t_clamped(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, Ang.Lerp(a, b, t), 1e-4f);
    }

    /// <summary>
    /// Going down from 0 to 90 is a turn of -270, so half of it is -135, and a t above 1 stops at
    /// -270.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0.5f, false, -135f)]
    [InlineData(0f, 90f, 0.5f, true, 45f)]
    [InlineData(0f, 90f, 1.5f, false, -270f)]
    public void Lerp_with_a_direction_goes_that_way(float a, float b, float t, bool cw, float expected)
    {
        Assert.Equal(expected, Ang.Lerp(a, b, t, cw), 1e-4f);
    }

    /// <summary>
    /// A step of 30 is longer than the turn of 20, so the result is b itself, 10, where Lerp would
    /// end at 370.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(350f, 10f, 30f, 10f)]
    [InlineData(10f, 350f, 5f, 5f)]
    public void Move_steps_the_short_way(float a, float b, float d, float expected)
    {
        Assert.Equal(expected, Ang.Move(a, b, d), 1e-4f);
    }

    [Fact]
    public void Move_with_a_direction_goes_that_way()
    {
        Assert.Equal(-5f, Ang.Move(0f, 90f, 5f, false), 1e-4f);
    }

    [Fact]
    public void Look_angles_measure_in_the_ground_and_upright_planes()
    {
        // LookDown ignores the height of 5 and sees only z = 3: 90 as a maths angle, 0 as a
        // heading. LookForward ignores z, and equal steps in x and y give 45.
        Assert.Equal(90f, Ang.LookDown(Vector3.Zero, new Vector3(0f, 5f, 3f), false), 1e-4f);
        Assert.Equal(0f, Ang.LookDown(Vector3.Zero, new Vector3(0f, 5f, 3f), true), 1e-4f);
        Assert.Equal(45f, Ang.LookForward(Vector3.One, new Vector3(2f, 2f, 9f), false), 1e-4f);
        Approx.Equal(new Vector3(0f, 0f, 2f), Ang.V3(2f, 90f));
    }
}
