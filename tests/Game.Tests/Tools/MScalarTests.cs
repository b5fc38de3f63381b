/*
 * Checks the scalar side of M: limits, roots, number theory, interpolation, easing, powers of two,
 * temperatures, trigonometry and noise. Most tests are tables of inputs with expected values,
 * chosen around edges such as zero, reversed ranges and int.MinValue. The easing and trigonometry
 * tables hold method names and call them by reflection, so renaming one of those methods breaks a
 * test at run time and not at compile time. Noise has no table of values and is checked by its
 * properties: range, repeatability, lattice value and continuity.
 */
using CsCheck;

namespace SushiBelt.Game.Tests.Tools;

public class MScalarTests
{
    [Fact]
    public void Limits_are_the_float_extremes_and_NaN_carries_the_sign_bit()
    {
        Assert.Equal(1.401298e-45f, M.Epsilon);
        Assert.Equal(-3.4028235e38f, M.MinVal);
        Assert.True(float.IsNaN(M.NaN));
        // The bits are compared because float.IsNaN is true for either sign.
        Assert.Equal(unchecked((int)0xFFC00000), BitConverter.SingleToInt32Bits(M.NaN));
    }

    /// <summary>
    /// With a positive leading factor the larger root comes first: x² - 3x + 2 gives 2, then 1. A
    /// leading factor of 0.0005 already counts as zero, so 2x + 4 is solved as a line, giving -2
    /// and NaN. Assert.Equal accepts NaN against NaN, which lets one table cover the missing roots.
    /// </summary>
    [Theory]
    [InlineData(1f, -3f, 2f, 2f, 1f)]
    [InlineData(1f, 2f, 1f, -1f, -1f)]
    [InlineData(0f, 2f, 4f, -2f, float.NaN)]
    [InlineData(0.0005f, 2f, 4f, -2f, float.NaN)]
    [InlineData(0f, 0f, 5f, float.NaN, float.NaN)]
    [InlineData(1f, 0f, 1f, float.NaN, float.NaN)]
    public void QuadraticEquation_gives_both_roots_or_NaN(float a, float b, float c, float x, float y)
    {
        var roots = M.QuadraticEquation(a, b, c);
        Assert.Equal(x, roots.X, 1e-4f);
        Assert.Equal(y, roots.Y, 1e-4f);
    }

    /// <summary>
    /// The values are Bezier control values, so inner ones pull the curve without being reached:
    /// [0, 10, 0] at 0.5 is 2 * 0.5 * 0.5 * 10 = 5. One value is returned as it is, and an empty
    /// array gives 0.
    /// </summary>
    public static TheoryData<float, float[], float> DegLerpCases => new()
    {
        { 0.5f, [0f, 10f, 0f], 5f },
        { 2f, [0f, 10f, 4f], 4f },
        { -1f, [3f, 10f, 4f], 3f },
        { 0.25f, [0f, 8f], 2f },
        { 0.5f, [0f, 0f, 8f, 8f], 4f },
        { 0.7f, [6f], 6f },
        { 0.5f, [], 0f },
    };

    [Theory]
    [MemberData(nameof(DegLerpCases))]
    public void DegLerp_evaluates_the_Bezier_curve_of_the_values_pinned_outside_0_to_1(float t, float[] arr, float expected)
    {
        Assert.Equal(expected, M.DegLerp(t, arr), 1e-4f);
    }

    /// <summary>
    /// A negative n is handed back unchanged, as the -4 row shows.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(6, 8)]
    [InlineData(-4, -4)]
    public void Fibonacci_counts_from_zero(int n, int expected)
    {
        Assert.Equal(expected, M.Fibonacci(n));
    }

    /// <summary>
    /// Index 0 is the prime 2, so index 9 is the tenth prime, 29. Negative indexes give the first
    /// prime.
    /// </summary>
    [Theory]
    [InlineData(-5, 2)]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(3, 7)]
    [InlineData(9, 29)]
    public void Prime_is_indexed_from_zero(int n, int expected)
    {
        Assert.Equal(expected, M.Prime(n));
    }

    /// <summary>
    /// 25 is the square of a prime, so it is caught only if the trial divisors include the square
    /// root itself.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(25, false)]
    [InlineData(97, true)]
    public void IsPrime_by_trial_division(int n, bool expected)
    {
        Assert.Equal(expected, M.IsPrime(n));
    }

    /// <summary>
    /// The GCD is positive even for a negative input, while the LCM keeps the sign of the product:
    /// -4 * 6 / 2 = -12. With one zero the GCD is the other number and the LCM is 0.
    /// </summary>
    [Theory]
    [InlineData(12, 18, 6, 36)]
    [InlineData(7, 5, 1, 35)]
    [InlineData(0, 9, 9, 0)]
    [InlineData(9, 0, 9, 0)]
    [InlineData(-4, 6, 2, -12)]
    public void GCD_and_LCM(int a, int b, int gcd, int lcm)
    {
        Assert.Equal(gcd, M.GCD(a, b));
        Assert.Equal(lcm, M.LCM(a, b));
    }

    /// <summary>
    /// The magnitude of int.MinValue is 2^31, which does not fit in an int. It shares only the
    /// factor 2 with 6, and when both inputs are int.MinValue the true answer 2^31 wraps back to
    /// int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 6, 2)]
    [InlineData(6, int.MinValue, 2)]
    [InlineData(int.MinValue, int.MaxValue, 1)]
    [InlineData(int.MinValue, int.MinValue, int.MinValue)]
    public void GCD_takes_the_magnitude_of_int_MinValue_without_overflowing(int a, int b, int gcd) => Assert.Equal(gcd, M.GCD(a, b));

    [Theory]
    [InlineData(5, 2, 120, 20f, 10f)]
    [InlineData(4, 4, 24, 24f, 1f)]
    [InlineData(0, 0, 1, 1f, 1f)]
    public void Factorial_permutation_and_combination(int n, int k, int factorial, float permutation, float combination)
    {
        Assert.Equal(factorial, M.Factorial(n));
        Assert.Equal(permutation, M.Permutation(n, k));
        Assert.Equal(combination, M.Combination(n, k));
    }

    [Fact]
    public void Min_and_max_of_an_empty_array_are_zero()
    {
        Assert.Equal(0, M.Min(Array.Empty<int>()));
        Assert.Equal(0f, M.Max(Array.Empty<float>()));
        Assert.Equal(-2f, M.Min(3f, -2f, 7f));
        Assert.Equal(7, M.Max(3, -2, 7));
    }

    /// <summary>
    /// In a reversed range the position still runs from a to b: (2.5 - 10) / (0 - 10) = 0.75. A
    /// value below 0 then lies past b, so it gives 1 and not 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 5f, 0.5f)]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 11f, 1f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    [InlineData(10f, 0f, -1f, 1f)]
    [InlineData(10f, 0f, 11f, 0f)]
    public void InvLerp_gives_the_position_in_the_range_and_0_or_1_outside(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, M.InvLerp(a, b, t), 1e-5f);
    }

    /// <summary>
    /// The value is first clamped between a2 and b2 whichever is larger. For the range 20 to 10, an
    /// input of 25 clamps to 20, the start of that range, and so maps to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 10f, 20f, 15f, 50f)]
    [InlineData(0f, 100f, 10f, 20f, 25f, 100f)]
    [InlineData(0f, 100f, 20f, 10f, 25f, 0f)]
    [InlineData(0f, 100f, 20f, 10f, 5f, 100f)]
    public void SuperLerp_clamps_t_into_the_source_range_in_either_order(float a, float b, float a2, float b2, float t, float expected)
    {
        Assert.Equal(expected, M.SuperLerp(a, b, a2, b2, t), 1e-4f);
    }

    /// <summary>
    /// SmoothStep at 0.25 weighs 3 * 0.0625 - 2 * 0.015625 = 0.15625, giving 1.5625 on a range of
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f, 0f)]
    [InlineData(1.5f, 10f, 10f)]
    [InlineData(0.25f, 2.5f, 1.5625f)]
    public void Lerp_and_SmoothStep_hold_to_the_ends_outside_0_to_1(float t, float lerp, float smooth)
    {
        Assert.Equal(lerp, M.Lerp(0f, 10f, t), 1e-5f);
        Assert.Equal(smooth, M.SmoothStep(0f, 10f, t), 1e-5f);
    }

    /// <summary>
    /// Not all of these curves end on the target: SinLerp peaks halfway and returns to the start,
    /// and Bounce also finishes at 0. Berp overshoots to about 10.51 at the middle, and its row at
    /// 3 shows that t is clamped.
    /// </summary>
    public static TheoryData<string, float, float> EasingCases => new()
    {
        { "Sinerp", 0.5f, 7.0710678f }, { "Sinerp", 1f, 10f },
        { "Coserp", 0.5f, 2.9289322f }, { "Coserp", 1f, 10f },
        { "SinLerp", 0.5f, 10f }, { "SinLerp", 1f, 0f },
        { "Berp", 0f, 0f }, { "Berp", 0.5f, 10.510158f }, { "Berp", 1f, 10f }, { "Berp", 3f, 10f },
        { "Bounce", 0.25f, 2.8701257f }, { "Bounce", 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(EasingCases))]
    public void Easings_from_0_to_10(string name, float t, float expected)
    {
        // The parameter types select the overload with three floats. A name that is not found
        // gives null, and the Invoke below then throws, failing the test.
        var easing = typeof(M).GetMethod(name, [typeof(float), typeof(float), typeof(float)])!;
        Assert.Equal(expected, (float)easing.Invoke(null, [0f, 10f, t])!, 1e-3f);
    }

    [Theory]
    [InlineData(5f, 150f)]
    [InlineData(20f, 300f)]
    [InlineData(-10f, 0f)]
    public void Remap_maps_one_range_onto_another_without_clamping(float f, float expected)
    {
        Assert.Equal(expected, M.Remap(f, 0f, 10f, 100f, 200f), 1e-3f);
    }

    /// <summary>
    /// Near 1 the allowed difference lies between 5e-7 and 1e-5. Against 0 a relative tolerance
    /// shrinks with the values, so a tiny fixed floor takes over: 1e-44 is about 7 times the
    /// smallest float and passes, 1e-40 does not.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000005f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(0f, 1e-44f, true)]
    [InlineData(0f, 1e-40f, false)]
    public void Apx_is_relative_with_a_floor_of_a_few_subnormals(float a, float b, bool expected)
    {
        Assert.Equal(expected, M.Apx(a, b));
    }

    /// <summary>
    /// The step size is given as a positive number, and the direction comes from the target.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, -10f, 3f, -3f)]
    [InlineData(9f, 10f, 3f, 10f)]
    public void Move_steps_toward_the_target_without_overshooting(float a, float b, float d, float expected)
    {
        Assert.Equal(expected, M.Move(a, b, d));
    }

    [Theory]
    [InlineData(4f, 0f, 10f, 0f)]
    [InlineData(5f, 0f, 10f, 10f)]
    public void Near_picks_the_nearer_and_ties_go_to_b(float f, float a, float b, float expected)
    {
        Assert.Equal(expected, M.Near(f, a, b));
    }

    /// <summary>
    /// 6.9 becomes 6, which is equally far from 4 and 8, and the tie goes up to 8. Zero is not a
    /// power of two, yet both rounding functions return it unchanged.
    /// </summary>
    [Theory]
    [InlineData(8f, true, 8, 8)]
    [InlineData(6.9f, false, 8, 8)]
    [InlineData(5f, false, 4, 8)]
    [InlineData(3f, false, 4, 4)]
    [InlineData(0f, false, 0, 0)]
    public void Powers_of_two_truncate_first(float v, bool isPow2, int closest, int next)
    {
        Assert.Equal(isPow2, M.IsPow2(v));
        Assert.Equal(closest, M.CloPow2(v));
        Assert.Equal(next, M.NxtPow2(v));
    }

    /// <summary>
    /// A power function gives NaN for a negative base with a fractional exponent, so odd roots need
    /// the sign handled apart. Even roots of negative numbers have no real value and stay NaN.
    /// </summary>
    [Theory]
    [InlineData(-27f, 3, -3f)]
    [InlineData(16f, 4, 2f)]
    [InlineData(-16f, 4, float.NaN)]
    public void NthRoot_keeps_the_sign_for_odd_roots(float x, int n, float expected)
    {
        Assert.Equal(expected, M.NthRoot(x, n), 1e-4f);
        if (n == 3) Assert.Equal(expected, M.Cbrt(x), 1e-4f);
    }

    /// <summary>
    /// Both scales meet at -40, so that row shows an error in the offset that a matching error in
    /// the factor could hide at 100.
    /// </summary>
    [Theory]
    [InlineData(100f, 212f, 373.15f)]
    [InlineData(-40f, -40f, 233.15f)]
    public void Temperatures_convert_both_ways(float c, float f, float k)
    {
        Assert.Equal(f, M.Cf(c), 1e-3f);
        Assert.Equal(k, M.Ck(c), 1e-3f);
        Assert.Equal(c, M.Fc(f), 1e-3f);
        Assert.Equal(k, M.Fk(f), 1e-3f);
        Assert.Equal(c, M.Kc(k), 1e-3f);
        Assert.Equal(f, M.Kf(k), 1e-3f);
    }

    /// <summary>
    /// The reciprocal inverses go through 1 / x, so Acsc of 2 is the arcsine of 0.5, which is 30.
    /// The Rad rows use radians on the angle side only.
    /// </summary>
    public static TheoryData<string, float, float> TrigCases => new()
    {
        { "Sin", 30f, 0.5f }, { "Cos", 60f, 0.5f }, { "Tan", 45f, 1f },
        { "Csc", 30f, 2f }, { "Sec", 60f, 2f }, { "Cot", 45f, 1f },
        { "Asin", 0.5f, 30f }, { "Acos", 0.5f, 60f }, { "Atan", 1f, 45f },
        { "Acsc", 2f, 30f }, { "Asec", 2f, 60f }, { "Acot", 1f, 45f },
        { "RadSin", MathF.PI / 6f, 0.5f }, { "RadAcot", 1f, MathF.PI / 4f },
    };

    [Theory]
    [MemberData(nameof(TrigCases))]
    public void Trigonometry_takes_and_gives_degrees_unless_named_Rad(string name, float argument, float expected)
    {
        var function = typeof(M).GetMethod(name, [typeof(float)])!;
        Assert.Equal(expected, (float)function.Invoke(null, [argument])!, 1e-4f);
    }

    [Fact]
    public void Atan2_gives_the_quadrant_in_degrees()
    {
        // The arguments are y first, then x: (1, -1) means x = -1 and y = 1, the second quadrant.
        Assert.Equal(135f, M.Atan2(1f, -1f), 1e-4f);
        Assert.Equal(-90f, M.Atan2(-1f, 0f), 1e-4f);
    }

    /// <summary>
    /// CsCheck fails the sample when the lambda returns false. The second call compares exactly,
    /// which holds only while the noise keeps no state between calls.
    /// </summary>
    [Fact]
    public void PerlinNoise_stays_in_0_to_1_and_repeats_for_the_same_point()
    {
        Gen.Select(Gen.Float[-1000f, 1000f], Gen.Float[-1000f, 1000f]).Sample((x, y) =>
        {
            float n = M.PerlinNoise(x, y);
            return n is >= 0f and <= 1f && n == M.PerlinNoise(x, y);
        });
    }

    [Fact]
    public void PerlinNoise_is_one_half_on_the_lattice_and_varies_between()
    {
        // Gradient noise is zero at whole-number coordinates, and mapping it into 0 to 1 moves
        // that to 0.5.
        Assert.Equal(0.5f, M.PerlinNoise(3f, -7f), 1e-6f);
        // Fractional steps carry the samples through many cells away from the lattice, where the
        // value would be fixed; a constant result would fail the spread check.
        var samples = Enumerable.Range(0, 50).Select(i => M.PerlinNoise(i * 0.37f + 0.1f, i * 0.61f + 0.2f)).ToArray();
        Assert.True(samples.Max() - samples.Min() > 0.2f);
        // Continuous: a tiny step moves the value only a little.
        Assert.True(MathF.Abs(M.PerlinNoise(1.5f, 2.5f) - M.PerlinNoise(1.501f, 2.5f)) < 0.01f);
    }
}
