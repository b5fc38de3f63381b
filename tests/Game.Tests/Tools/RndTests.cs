/*
 * Checks the random helpers in Rnd by drawing many times and comparing what turns up with what may
 * turn up. The constructor makes a new World current, and the Rnd calls take their numbers from
 * that world without being passed it. Integer and enum draws are gathered into sets and compared
 * exactly, floats, positions and shapes are held to bounds, and list picks are checked by count
 * and content. Where randomness would blur the answer, the tests fix the unit value, the seed or
 * the range instead.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Tools;

public sealed class RndTests
{
    /// <summary>
    /// The largest set expected from an integer draw has four values; at equal odds the chance of
    /// missing one in 2000 draws is negligible, so a missing value means it can't be reached.
    /// </summary>
    private const int Draws = 2000;

    private readonly World world = new();


    /// <summary>
    /// xUnit builds a new instance for every test case, so no case continues the random sequence of
    /// another.
    /// </summary>
    public RndTests() => world.MakeCurrent();

    /// <summary>
    /// Returns the distinct values in ascending order, which is why the expected arrays must be
    /// ascending and free of duplicates.
    /// </summary>
    private static SortedSet<int> Seen(Func<int> draw)
    {
        var seen = new SortedSet<int>();
        for (int i = 0; i < Draws; i++) seen.Add(draw());
        return seen;
    }

    /// <summary>
    /// Rng includes its first argument and excludes its second, even when reversed: (5, 2) gives 3,
    /// 4, 5. RngIn includes both. Idx with a second argument skips that index; -1 skips the last
    /// one, 7 of 3 skips nothing, and a single-element list still gives 0. Rows for Idx, ValI and
    /// Val1I ignore the numbers they don't need.
    /// </summary>
    [Theory]
    [InlineData("Rng", 0, 3, new[] { 0, 1, 2 })]
    [InlineData("Rng", -2, 1, new[] { -2, -1, 0 })]
    [InlineData("Rng", 3, 3, new[] { 3 })]
    [InlineData("Rng", 5, 2, new[] { 3, 4, 5 })]
    [InlineData("RngIn", 1, 3, new[] { 1, 2, 3 })]
    [InlineData("RngIn", 3, 3, new[] { 3 })]
    [InlineData("Idx", 4, 0, new[] { 0, 1, 2, 3 })]
    [InlineData("Idx", 1, 0, new[] { 0 })]
    [InlineData("Idx", 0, 0, new[] { 0 })]
    [InlineData("IdxOther", 2, 0, new[] { 1 })]
    [InlineData("IdxOther", 2, -1, new[] { 0 })]
    [InlineData("IdxOther", 1, 0, new[] { 0 })]
    [InlineData("IdxOther", 5, 2, new[] { 0, 1, 3, 4 })]
    [InlineData("IdxOther", 5, -1, new[] { 0, 1, 2, 3 })]
    [InlineData("IdxOther", 3, 7, new[] { 0, 1, 2 })]
    [InlineData("ValI", 0, 0, new[] { 0, 1 })]
    [InlineData("Val1I", 0, 0, new[] { -1, 0, 1 })]
    public void Integer_draws_reach_exactly_their_range(string draw, int a, int b, int[] expected)
    {
        // Wrapping each call in a lambda makes every invocation a new draw. The last arm takes any
        // unlisted name, so a misspelled row would test Val1I.
        Func<int> next = draw switch
        {
            "Rng" => () => Rnd.Rng(a, b),
            "RngIn" => () => Rnd.RngIn(a, b),
            "Idx" => () => Rnd.Idx(a),
            "IdxOther" => () => Rnd.Idx(a, b),
            "ValI" => () => Rnd.ValI,
            _ => () => Rnd.Val1I,
        };
        Assert.Equal(expected, Seen(next));
    }

    /// <summary>
    /// The last row catches rounding: near 1e6 floats are 0.0625 apart, so a + (b - a) gives 3.3125
    /// instead of 3.3 and would overshoot b.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-1f, 1f)]
    [InlineData(5f, 2f)]
    [InlineData(-1e6f, 3.3f)]
    public void Float_ranges_include_both_ends_and_nothing_beyond(float a, float b)
    {
        // Feeding in the lowest and highest unit values tests both ends exactly, without waiting
        // for a random draw to hit them.
        Assert.Equal(a, Rnd.Between(a, b, Rnd.UnitOf(0)));
        Assert.Equal(b, Rnd.Between(a, b, Rnd.UnitOf(Rnd.ValSteps)));
        for (int i = 0; i < Draws; i++)
        {
            float f = Rnd.Rng(a, b);
            Assert.InRange(f, MathF.Min(a, b), MathF.Max(a, b));
        }
    }

    [Fact]
    public void Draws_come_from_the_world_seed()
    {
        static float[] Sequence(int seed)
        {
            // Replaces the constructor's world, so each sequence starts from its own seed. The
            // order of the four draws matters, since each one advances the same generator.
            new World(new WorldOptions { Seed = seed }).MakeCurrent();
            return [Rnd.Val, Rnd.Rng(0, 1000), Rnd.Ang, Rnd.Idx(50, 3)];
        }

        Assert.Equal(Sequence(7), Sequence(7));
        Assert.NotEqual(Sequence(7), Sequence(8));
    }

    /// <summary>
    /// Up to three picks from three entries must differ; five picks must repeat. Zero and negative
    /// n give an empty list.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(2, 2, true)]
    [InlineData(5, 5, false)]
    [InlineData(0, 0, false)]
    [InlineData(-1, 0, false)]
    public void List_picks_distinct_values_up_to_the_list_size_and_repeats_beyond(int n, int count, bool distinct)
    {
        string[] abc = ["A", "B", "C"];
        for (int round = 0; round < 50; round++)
        {
            List<string> picks = Rnd.List(abc, n);
            Assert.Equal(count, picks.Count);
            Assert.All(picks, p => Assert.Contains(p, abc));
            if (distinct) Assert.Equal(count, picks.Distinct().Count());
        }
    }

    /// <summary>
    /// Distinct means distinct by value, not by position: three picks from A, A, B end after two,
    /// although n doesn't exceed the list length.
    /// </summary>
    [Theory]
    [InlineData(new[] { "A", "A", "B" }, 3, new[] { "A", "B" })]
    [InlineData(new[] { "A", "A", "A", "A" }, 2, new[] { "A" })]
    [InlineData(new[] { "B", "A", "B", "C", "C" }, 4, new[] { "A", "B", "C" })]
    public void List_stops_once_the_different_values_are_used_up(string[] lis, int n, string[] every)
    {
        List<string> picks = Rnd.List(lis, n);
        // The picks come in random order, so they are sorted before the comparison; the expected
        // array must be sorted too.
        Assert.Equal(every, picks.Order());
    }

    [Fact]
    public void List_of_an_empty_list_picks_nothing()
    {
        Assert.Empty(Rnd.List(Array.Empty<int>(), 3));
    }

    [Fact]
    public void Enum_draws_every_member_and_only_members()
    {
        var seen = new HashSet<RotType>();
        for (int i = 0; i < 200; i++) seen.Add(Rnd.Enum<RotType>());
        // Order sorts enum members by their underlying value, so the expected list follows that
        // order.
        Assert.Equal([RotType.Def, RotType.Rnd, RotType.Rot], seen.Order());
    }

    [Fact]
    public void Pos_stays_in_the_box_whichever_way_its_corners_are_given()
    {
        // X runs from high to low, Y from low to high and Z has no extent, which covers the three
        // ways a pair of corners can relate.
        var a = new Vector3(2, -1, 5);
        var b = new Vector3(-2, 1, 5);
        for (int i = 0; i < Draws; i++)
        {
            Vector3 p = Rnd.Pos(a, b);
            Assert.InRange(p.X, -2f, 2f);
            Assert.InRange(p.Y, -1f, 1f);
            Assert.Equal(5f, p.Z);
        }
    }

    [Theory]
    [InlineData("OnUnitSphere", 1f, 1f)]
    [InlineData("InUnitSphere", 0f, 1f)]
    [InlineData("OnUnitCircle", 1f, 1f)]
    [InlineData("InUnitCircle", 0f, 1f)]
    [InlineData("Rot", 1f, 1f)]
    [InlineData("RotUniform", 1f, 1f)]
    public void Shape_draws_have_the_length_of_their_shape(string draw, float min, float max)
    {
        Func<float> length = draw switch
        {
            "OnUnitSphere" => () => Rnd.OnUnitSphere.Length(),
            "InUnitSphere" => () => Rnd.InUnitSphere.Length(),
            "OnUnitCircle" => () => Rnd.OnUnitCircle.Length(),
            "InUnitCircle" => () => Rnd.InUnitCircle.Length(),
            "Rot" => () => Rnd.Rot.Length(),
            _ => () => Rnd.RotUniform.Length(),
        };
        // The margin of 1e-5 allows for float rounding in the length. Rotations are included
        // because a quaternion must have length 1 to be a pure rotation.
        for (int i = 0; i < Draws; i++) Assert.InRange(length(), min - 1e-5f, max + 1e-5f);
    }

    /// <summary>
    /// Zero saturation gives grey at the brightness v whatever the hue, and hue 1 wraps round to
    /// the red of hue 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(1f / 3f, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(2f / 3f, 1f, 0.5f, 0f, 0f, 0.5f)]
    [InlineData(0.5f, 0f, 0.25f, 0.25f, 0.25f, 0.25f)]
    [InlineData(1f, 1f, 1f, 1f, 0f, 0f)]
    public void ColHSV_with_fixed_ranges_gives_that_colour(float h, float s, float v, float r, float g, float b)
    {
        // Equal lower and upper limits leave nothing to chance, so the conversion from HSV can be
        // checked against known colours.
        Color c = Rnd.ColHSV(h, h, s, s, v, v, 0.5f, 0.5f);
        Assert.Equal(r, c.R, 1e-5f);
        Assert.Equal(g, c.G, 1e-5f);
        Assert.Equal(b, c.B, 1e-5f);
        Assert.Equal(0.5f, c.A);
    }
}
