/*
 * Checks curve evaluation against values worked out by hand: inside a span, at its ends, outside
 * them, and for empty, single-key and NaN cases.
 */
namespace SushiBelt.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.84375f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.9f, 0.028f)]
    [InlineData(1f, 0f)]
    [InlineData(3f, 0f)]
    public void Ease_in_out_from_one_to_zero_is_the_smooth_cubic_and_holds_its_ends_outside(float time, float expected)
    {
        // The expected values follow 1 - 3t² + 2t³: at 0.25 that is 1 - 0.1875 + 0.03125 =
        // 0.84375.
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 1f, 1f, 0f).Evaluate(time), 1e-5f);
    }

    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(1.5f, 7.5f)]
    [InlineData(2f, 5f)]
    public void Keys_given_out_of_order_are_sorted_and_linear_spans_interpolate_straight(float time, float expected)
    {
        // Tangents match the straight slopes, 10 up to the peak at time 1 and -5 after it, so time
        // 1.5 gives 10 - 2.5 = 7.5.
        var curve = new AnimationCurve(new Keyframe(2f, 5f, -5f, -5f), new Keyframe(0f, 0f, 10f, 10f), new Keyframe(1f, 10f, 10f, -5f));
        // Sends the keys through the property's getter and setter, so assigned keys are covered as
        // well as constructed ones.
        curve.keys = [.. curve.keys];
        AnimationCurve line = AnimationCurve.Linear(0f, 0f, 2f, 10f);

        Assert.Equal(expected, curve.Evaluate(time), 1e-4f);
        Assert.Equal(time * 5f, line.Evaluate(time), 1e-4f);
    }

    [Fact]
    public void An_empty_curve_is_zero_a_single_key_is_constant_and_nan_time_reads_the_first_key()
    {
        var curve = new AnimationCurve();
        Assert.Equal(0f, curve.Evaluate(0.5f));
        curve.AddKey(3f, 7f);
        Assert.Equal((7f, 7f, 1), (curve.Evaluate(-10f), curve.Evaluate(10f), curve.length));
        Assert.Equal(4f, AnimationCurve.Constant(0f, 1f, 4f).Evaluate(float.NaN));
    }
}
