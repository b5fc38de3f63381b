/*
 * Checks the vector helpers, mostly V3, with small inputs whose results can be worked out by hand.
 * Plain arithmetic is compared exactly, and results that involve roots or angles through Approx or
 * a tolerance. Many cases aim at inputs where the usual formula breaks down, such as zero
 * divisors, empty arrays, zero-length, parallel or opposite vectors. Others separate functions
 * that clamp their interpolation factor from the Un variants, which run past the end.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Tools;

public class V3Tests
{
    [Fact]
    public void Integer_Div_truncates_toward_zero_and_gives_0_for_a_zero_divisor()
    {
        // -7 / 2 gives -3, where rounding down would give -4. A zero divisor yields 0 in that
        // component only, instead of the exception C# integer division throws.
        Assert.Equal(new Vector3Int(3, -3, 0), V3I.Div(new Vector3Int(7, -7, 5), new Vector3Int(2, 2, 0)));
        Assert.Equal(new Vector2Int(0, -2), V2I.Div(new Vector2Int(4, -5), new Vector2Int(0, 2)));
        Assert.Equal(new Vector3Int(14, -14, 0), V3I.Mul(new Vector3Int(7, -7, 5), new Vector3Int(2, 2, 0)));
    }

    [Fact]
    public void Float_Mul_and_Div_are_component_wise()
    {
        Assert.Equal(new Vector3(2, 6, -4), V3.Mul(new Vector3(1, 2, 4), new Vector3(2, 3, -1)));
        Assert.Equal(new Vector4(0.5f, 2, 1, 4), V4.Div(new Vector4(1, 4, 3, 8), new Vector4(2, 2, 3, 2)));
    }

    /// <summary>
    /// An empty array gives zero rather than one, the usual empty product. In the last row X is 1 *
    /// 2 * -1 = -2, Y is 2 * 2 * 0.5 = 2 and Z is 3 * 2 * 1 = 6.
    /// </summary>
    public static TheoryData<Vector3[], Vector3> ProductCases => new()
    {
        { [], Vector3.Zero },
        { [new(1, 2, 3)], new(1, 2, 3) },
        { [new(1, 2, 3), new(2, 2, 2), new(-1, 0.5f, 1)], new(-2, 2, 6) },
    };

    [Theory]
    [MemberData(nameof(ProductCases))]
    public void Mul_of_an_array_multiplies_all_elements_and_an_empty_one_gives_zero(Vector3[] arr, Vector3 expected)
    {
        Assert.Equal(expected, V3.Mul(arr));
    }

    [Fact]
    public void LisMinMax_gives_component_wise_bounds()
    {
        Vector3 min = default, max = default;
        // The incoming zeros must not count as data, or the minimum X would be 0 instead of 1. The
        // bounds mix elements: X of the minimum comes from the first vector, Y from the second.
        V3.LisMinMax([new Vector3(1, 5, 0), new Vector3(3, 2, 0)], ref min, ref max);
        Assert.Equal(new Vector3(1, 2, 0), min);
        Assert.Equal(new Vector3(3, 5, 0), max);
    }

    [Fact]
    public void LisMinMax_of_an_empty_list_leaves_both_outputs_untouched()
    {
        // Different starting values for the two outputs reveal any write, including a swap.
        Vector3 min = new(7, 7, 7), max = new(8, 8, 8);
        V3.LisMinMax([], ref min, ref max);
        Assert.Equal(new Vector3(7, 7, 7), min);
        Assert.Equal(new Vector3(8, 8, 8), max);
    }

    /// <summary>
    /// A step of 3 toward a point 2 away stops at that point, while a negative step moves away from
    /// it. With a equal to b there is no direction, so the result stays put.
    /// </summary>
    [Theory]
    [InlineData("0,0,0", "10,0,0", 3f, "3,0,0")]
    [InlineData("0,0,0", "2,0,0", 3f, "2,0,0")]
    [InlineData("1,1,1", "1,1,1", -1f, "1,1,1")]
    [InlineData("0,0,0", "2,0,0", -1f, "-1,0,0")]
    public void Move_steps_toward_b_and_stops_there(string a, string b, float d, string expected)
    {
        Approx.Equal(Approx.V(expected), V3.Move(Approx.V(a), Approx.V(b), d));
    }

    /// <summary>
    /// A vector of length 1e-6 counts as zero, which avoids blowing up rounding noise into a full
    /// unit direction.
    /// </summary>
    [Theory]
    [InlineData("3,0,4", "0.6,0,0.8")]
    [InlineData("0.000001,0,0", "0,0,0")]
    public void Nor_gives_zero_for_tiny_vectors(string v, string expected)
    {
        Approx.Equal(Approx.V(expected), V3.Nor(Approx.V(v)));
    }

    [Fact]
    public void Projections_and_reflection()
    {
        var v = new Vector3(3, 4, 5);
        // The axis has length 2 to show that it need not be normalised: the dot product 8 over the
        // squared length 4 gives 2 times (0, 2, 0).
        Assert.Equal(new Vector3(0, 4, 0), V3.Project(v, new Vector3(0, 2, 0)));
        Assert.Equal(Vector3.Zero, V3.Project(v, Vector3.Zero));
        Assert.Equal(new Vector3(3, 0, 5), V3.ProjectOnPlane(v, new Vector3(0, 2, 0)));
        // A zero normal defines no plane, so nothing is removed and the vector returns whole.
        Assert.Equal(v, V3.ProjectOnPlane(v, Vector3.Zero));
        Assert.Equal(new Vector3(1, 1, 0), V3.Reflect(new Vector3(1, -1, 0), Vector3.UnitY));
        // A length exactly at the limit is left unchanged; below, length 5 is cut to 2 by the
        // factor 0.4.
        Assert.Equal(new Vector3(3, 4, 0), V3.ClampMag(new Vector3(3, 4, 0), 5f));
        Approx.Equal(new Vector3(1.2f, 1.6f, 0), V3.ClampMag(new Vector3(3, 4, 0), 2f));
    }

    /// <summary>
    /// Opposite vectors have a zero cross product, so the axis can't decide a sign and 180 stays
    /// positive. A zero vector has no direction and gives 0.
    /// </summary>
    [Theory]
    [InlineData("1,0,0", "0,1,0", "0,0,1", 90f)]
    [InlineData("1,0,0", "0,1,0", "0,0,-1", -90f)]
    [InlineData("1,0,0", "1,1,0", "0,0,1", 45f)]
    [InlineData("1,0,0", "-2,0,0", "0,0,1", 180f)]
    [InlineData("0,0,0", "1,0,0", "0,0,1", 0f)]
    public void SignAng_signs_the_unsigned_angle_by_the_axis(string a, string b, string axis, float expected)
    {
        Assert.Equal(MathF.Abs(expected), V3.Ang(Approx.V(a), Approx.V(b)), 1e-3f);
        Assert.Equal(expected, V3.SignAng(Approx.V(a), Approx.V(b), Approx.V(axis)), 1e-3f);
    }

    [Fact]
    public void Rot_turns_by_at_most_the_angle_and_changes_length_by_at_most_the_step()
    {
        // The quarter turn to the target is limited to 45 degrees, and the growth from 1 to 3 is
        // limited to 1.5.
        Vector3 turned = V3.Rot(new Vector3(1, 0, 0), new Vector3(0, 0, 3), MathF.PI / 4f, 0.5f);
        Approx.Equal(new Vector3(1, 0, 1) * (1.5f * 0.70710677f), turned);
        Approx.Equal(new Vector3(0, 0, 3), V3.Rot(new Vector3(1, 0, 0), new Vector3(0, 0, 3), MathF.PI, 5f));
        // A zero vector has no direction to turn from, so it takes the target's direction at once
        // and only the length is limited.
        Approx.Equal(new Vector3(0, 0.5f, 0), V3.Rot(Vector3.Zero, new Vector3(0, 2, 0), 1f, 0.5f));
    }

    [Fact]
    public void Slerp_turns_the_direction_evenly_and_lerps_the_length()
    {
        Approx.Equal(new Vector3(1.5f, 1.5f, 0) * 0.70710677f, V3.Slerp(new Vector3(1, 0, 0), new Vector3(0, 2, 0), 0.5f));
        // The factor 3 is clamped to 1, whereas UnSlerp at 2 continues to 180 degrees and length 1
        // + 2 * (2 - 1) = 3.
        Approx.Equal(new Vector3(0, 2, 0), V3.Slerp(new Vector3(1, 0, 0), new Vector3(0, 2, 0), 3f));
        Approx.Equal(new Vector3(-3, 0, 0), V3.UnSlerp(new Vector3(1, 0, 0), new Vector3(0, 2, 0), 2f));
        // Opposite vectors don't determine a plane to turn in, so only the perpendicularity and
        // the length of the halfway vector are checked.
        Vector3 half = V3.Slerp(new Vector3(1, 0, 0), new Vector3(-1, 0, 0), 0.5f);
        Assert.Equal(0f, half.X, 1e-4f);
        Assert.Equal(1f, half.Length(), 1e-4f);
    }

    [Fact]
    public void OrthoNor_makes_an_orthonormal_frame()
    {
        // Earlier vectors take precedence: the tangent loses its Y part and becomes X, then the
        // third loses its X and Y parts and becomes Z.
        Vector3 nor = new(0, 3, 0), tangent = new(1, 1, 0), binor = new(1, 1, 1);
        V3.OrthoNor(ref nor, ref tangent, ref binor);
        Approx.Equal(Vector3.UnitY, nor);
        Approx.Equal(Vector3.UnitX, tangent);
        Approx.Equal(Vector3.UnitZ, binor);

        // A tangent parallel to the normal has nothing left after projection, so any unit vector
        // perpendicular to the normal is accepted.
        Vector3 n2 = new(0, 0, 2), parallel = new(0, 0, 5);
        V3.OrthoNor(ref n2, ref parallel);
        Assert.Equal(0f, Vector3.Dot(n2, parallel), 1e-5f);
        Assert.Equal(1f, parallel.Length(), 1e-5f);
    }

    [Fact]
    public void DegLerp_runs_each_coordinate_through_the_repeated_interpolation()
    {
        Vector3[] arr = [new(0, 0, 0), new(10, 4, 0), new(0, 8, 2)];
        // Halfway along each pair lie (5, 2, 0) and (5, 6, 1); halfway between those is (5, 4,
        // 0.5).
        Approx.Equal(new Vector3(5, 4, 0.5f), V3.DegLerp(0.5f, arr));
        Approx.Equal(new Vector3(0, 8, 2), V3.DegLerp(2f, arr));
        Assert.Equal(Vector3.Zero, V3.DegLerp(0.5f, []));
    }

    [Fact]
    public void IsBet_and_Clamp_work_per_component()
    {
        // The bounds may be swapped per component and are inclusive: Y is 2 between 5 and 0, and Z
        // sits on its bound 3.
        Assert.True(V3.IsBet(new Vector3(1, 2, 3), new Vector3(0, 5, 3), new Vector3(2, 0, 4)));
        Assert.False(V3.IsBet(new Vector3(1, 2, 5), new Vector3(0, 5, 3), new Vector3(2, 0, 4)));
        Assert.Equal(new Vector3(2, 0, 3), V3.Clamp(new Vector3(9, -1, 3), Vector3.Zero, new Vector3(2, 2, 4)));
        Approx.Equal(new Vector3(0, 0.5f, 1), V3.Lerp(Vector3.Zero, new Vector3(0, 1, 2), 0.5f));
        Approx.Equal(new Vector3(0, 1, 2), V3.Lerp(Vector3.Zero, new Vector3(0, 1, 2), 4f));
        Approx.Equal(new Vector3(0, 4, 8), V3.UnLerp(Vector3.Zero, new Vector3(0, 1, 2), 4f));
    }
}
