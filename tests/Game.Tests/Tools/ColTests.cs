/*
 * Checks the named colours of Col and its functions for changing single channels, hue, saturation
 * and value. The names are read by reflection, so adding, removing or moving a public static field
 * of Col shows up in the count or order test. Hue, like saturation and value, runs from 0 to 1,
 * not in degrees. The functions return new colours, except Def and DefBlack, which write through a
 * ref parameter.
 */
using System.Reflection;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Tools;

public class ColTests
{
    /// <summary>
    /// This takes in any public static field, so one that is not a Color would change the count and
    /// break the cast below.
    /// </summary>
    private static readonly FieldInfo[] Named = typeof(Col).GetFields(BindingFlags.Public | BindingFlags.Static);

    [Fact]
    public void There_are_149_named_colours_from_clear_to_yellowGreen_in_order()
    {
        Assert.Equal(149, Named.Length);
        Assert.Equal(["clear", "aliceBlue", "antiqueWhite"], Named.Take(3).Select(f => f.Name));
        Assert.Equal(["whiteSmoke", "yellow", "yellowGreen"], Named.TakeLast(3).Select(f => f.Name));
        Assert.All(Named, f => Assert.True(f.IsInitOnly));
        // The first field, clear, is skipped because its alpha is 0; the others must be opaque.
        Assert.All(Named.Skip(1), f => Assert.Equal(1f, ((Color)f.GetValue(null)!).A));
    }

    /// <summary>
    /// The names follow the web colours, so green is 128 and lime is the full 255. Spellings such
    /// as gray and grey, or magenta and fuchsia, must hold equal values.
    /// </summary>
    [Theory]
    [InlineData("clear", 0, 0, 0, 0)]
    [InlineData("aliceBlue", 240, 248, 255, 255)]
    [InlineData("rebeccaPurple", 102, 51, 153, 255)]
    [InlineData("green", 0, 128, 0, 255)]
    [InlineData("lime", 0, 255, 0, 255)]
    [InlineData("gray", 128, 128, 128, 255)]
    [InlineData("grey", 128, 128, 128, 255)]
    [InlineData("darkGrey", 169, 169, 169, 255)]
    [InlineData("magenta", 255, 0, 255, 255)]
    [InlineData("fuchsia", 255, 0, 255, 255)]
    [InlineData("yellowGreen", 154, 205, 50, 255)]
    public void Named_colours_hold_their_8_bit_values_over_255(string name, int r, int g, int b, int a)
    {
        var colour = (Color)typeof(Col).GetField(name)!.GetValue(null)!;
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a), colour);
    }

    [Fact]
    public void Channel_setters_replace_one_channel_without_clamping()
    {
        var c = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        // Values outside 0 to 1, such as 1.5 and -2, pass through unchanged.
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1.5f), Col.A(c, 1.5f));
        Assert.Equal(new Color(-2f, 0.2f, 0.3f, 0.4f), Col.R(c, -2f));
        Assert.Equal(new Color(0.1f, 0.9f, 0.3f, 0.4f), Col.G(c, 0.9f));
        Assert.Equal(new Color(0.1f, 0.2f, 0f, 0.4f), Col.B(c, 0f));
    }

    [Fact]
    public void Rgba_keeps_the_channels_given_as_negative()
    {
        // A negative argument means keep the channel, so 0 is a real value: the second call does
        // set red and alpha to 0. A negative channel can therefore be stored with Col.R but not
        // through Rgba.
        var c = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        Assert.Equal(new Color(0.1f, 0.5f, 0.3f, 0.4f), Col.Rgba(c, -1f, 0.5f, -1f, -1f));
        Assert.Equal(new Color(0f, 1f, 0.7f, 0f), Col.Rgba(c, 0f, 1f, 0.7f, 0f));
    }

    /// <summary>
    /// For (0.4, 0.2, 0.1) the spread is 0.3, so the saturation is 0.3 / 0.4 = 0.75 and the hue
    /// (0.2 - 0.1) / 0.3 / 6 = 1/18. For (1, 0, 0.5) the hue is negative, -0.5 / 6, and wraps to
    /// 11/12. Greys have no spread and get hue 0, and black gets saturation 0 instead of a division
    /// by zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 1f / 3f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 2f / 3f, 1f, 1f)]
    [InlineData(1f, 0f, 0.5f, 11f / 12f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 0f, 0.5f)]
    [InlineData(0.4f, 0.2f, 0.1f, 1f / 18f, 0.75f, 0.4f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    public void Hue_saturation_and_value_convert_both_ways(float r, float g, float b, float h, float s, float v)
    {
        // The alpha of 0.5 must have no influence on the three components.
        var c = new Color(r, g, b, 0.5f);
        Assert.Equal(h, Col.H(c), 1e-5f);
        Assert.Equal(s, Col.S(c), 1e-5f);
        Assert.Equal(v, Col.Hsv(c, 2), 1e-5f);
        Approx.Equal(new Color(r, g, b), Col.HsvRgb(h, s, v, false));
    }

    [Fact]
    public void HsvRgb_limits_channels_unless_hdr()
    {
        // Without saturation the three channels equal the value, so 2 becomes 1 here and stays 2
        // with the flag set.
        Approx.Equal(new Color(1f, 1f, 1f), Col.HsvRgb(0f, 0f, 2f, false));
        Approx.Equal(new Color(2f, 2f, 2f), Col.HsvRgb(0f, 0f, 2f, true));
    }

    /// <summary>
    /// Red has hue 0, so the shift is itself the new hue: -0.25 wraps to 0.75 or is held at 0, and
    /// 1.25 wraps to 0.25 or is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0.75f, true, 0.75f)]
    [InlineData(-0.25f, true, 0.75f)]
    [InlineData(1.25f, true, 0.25f)]
    [InlineData(0.75f, false, 0.75f)]
    [InlineData(-0.25f, false, 0f)]
    [InlineData(1.25f, false, 1f)]
    public void Dh_wraps_the_hue_when_asked_and_clamps_it_otherwise(float dh, bool isRep, float hue)
    {
        Approx.Equal(Col.HsvRgb(hue, 1f, 1f, false), Col.Dh(Col.red, dh, isRep));
    }

    /// <summary>
    /// Both components start at 0.5, so -0.75 leads to -0.25, which wraps to 0.75 or is held at 0,
    /// and 0.75 leads to 1.25, which wraps to 0.25 or is held at 1.
    /// </summary>
    [Theory]
    [InlineData(-0.75f, true, 0.75f)]
    [InlineData(-0.75f, false, 0f)]
    [InlineData(0.75f, true, 0.25f)]
    [InlineData(0.75f, false, 1f)]
    public void Dv_and_Ds_follow_the_same_wrap_or_clamp_rule(float delta, bool isRep, float expected)
    {
        var c = Col.HsvRgb(0.5f, 0.5f, 0.5f, false);
        // Only the changed component is read back: at value 0 the colour is black and its
        // saturation can no longer be recovered.
        Assert.Equal(expected, Col.V(Col.Dv(c, delta, isRep)), 1e-5f);
        Assert.Equal(expected, Col.S(Col.Ds(c, delta, isRep)), 1e-5f);
    }

    [Fact]
    public void Setting_a_component_keeps_the_others_and_clamps_it()
    {
        var c = new Color(1f, 0f, 0f, 0.3f);
        // A hue of 2 is held at 1, which is red again, so the colour does not change. The alpha of
        // 0.3 is carried through all four calls.
        Approx.Equal(new Color(1f, 0f, 0f, 0.3f), Col.H(c, 2f));
        Approx.Equal(new Color(0f, 1f, 1f, 0.3f), Col.H(c, 0.5f));
        Approx.Equal(new Color(1f, 0.5f, 0.5f, 0.3f), Col.S(c, 0.5f));
        Approx.Equal(new Color(0.25f, 0f, 0f, 0.3f), Col.V(c, 0.25f));
        // Grey has no saturation, so the new hue does not show; only alpha changes, from 0.2 back
        // to 1.
        Approx.Equal(Col.gray, Col.Hsva(Col.A(Col.gray, 0.2f), h: 0.3f, a: 1f));
    }

    /// <summary>
    /// All four channels must be 0 for the replacement, so opaque black, with alpha 1, is kept.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, true)]
    [InlineData(1f, 0f, 0f, 0f, false)]
    [InlineData(0f, 0f, 0f, 1f, false)]
    public void Def_replaces_only_the_all_zero_colour(float r, float g, float b, float a, bool replaced)
    {
        var c = new Color(r, g, b, a);
        Col.Def(ref c, Col.teal);
        Assert.Equal(replaced ? Col.teal : new Color(r, g, b, a), c);

        // Def has already written into c, so DefBlack needs a fresh copy of the input.
        var d = new Color(r, g, b, a);
        Col.DefBlack(ref d);
        Assert.Equal(replaced ? Col.black : new Color(r, g, b, a), d);
    }
}
