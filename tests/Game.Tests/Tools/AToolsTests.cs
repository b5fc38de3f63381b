/*
 * Pins down the static helpers of A: text formatting, nearest-element search, distance sorting,
 * shuffling, list and enum helpers, and object lookup. The constructor makes a fresh world current
 * before a test body runs, since the game objects that At creates and the lookups both depend on
 * the current world. xUnit builds a new instance per test case, so objects from one case do not
 * turn up in another's lookups.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Tools;

public sealed class AToolsTests
{
    private readonly World world = new();

    public AToolsTests() => world.MakeCurrent();

    /// <summary>
    /// The values run against the declaration order: sorted by value, as Enum.GetValues returns
    /// them, the list would be C, A, B.
    /// </summary>
    private enum Declared
    {
        B = 2,
        A = 1,
        C = 0,
    }

    private sealed class Probe : Behaviour
    {
    }

    /// <summary>
    /// Objects differ only in x, so the distance between two of them is the difference of their x
    /// values.
    /// </summary>
    private static GameObject At(string name, float x)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, 0f, 0f);
        return go;
    }

    /// <summary>
    /// Arguments are key and value pairs, and a last key without a value is ignored, so "{c}"
    /// stays. Keys match as plain text: as a regular expression "(data)" would leave its
    /// parentheses behind. "Level" without its key gets the 7 appended, yet the unmatched "{x}"
    /// adds nothing where "{a}" matches.
    /// </summary>
    [Theory]
    [InlineData("Level {0}", "Level 7", "{0}", 7)]
    [InlineData("Level", "Level7", "{0}", 7)]
    [InlineData("{a}{b}{c}", "12{c}", "{a}", 1, "{b}", 2, "{c}")]
    [InlineData("{a} of {b}", "1 of {b}", "{x}", 9, "{a}", 1)]
    [InlineData("(data) and (data)", "2.5 and 2.5", "(data)", 2.5f)]
    [InlineData("(data)$", "100$", "(data)", 100f)]
    [InlineData("unchanged", "unchanged")]
    [InlineData("unchanged", "unchanged", "{0}")]
    public void Format_replaces_keys_by_values(string format, string expected, params object[] keyDatas)
    {
        Assert.Equal(expected, A.Format(format, keyDatas));
    }

    /// <summary>
    /// The results equal TimeSpan's text without its first three characters: 3700 is 01:01:40 and
    /// gives 01:40, 90000 is 1.01:00:00 and gives 1:00:00, and -5 is -00:00:05 and gives :00:05.
    /// </summary>
    [Theory]
    [InlineData(65.9f, "01:05")]
    [InlineData(0f, "00:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(3700f, "01:40")]
    [InlineData(90000f, "1:00:00")]
    [InlineData(-5f, ":00:05")]
    [InlineData(float.NaN, "00:00")]
    public void TimeStr_shows_minutes_and_seconds_of_the_whole_seconds(float time, string expected)
    {
        Assert.Equal(expected, A.TimeStr(time));
    }

    /// <summary>
    /// Both values lie outside what a TimeSpan can hold, so only some text is required, not a
    /// particular one.
    /// </summary>
    [Fact]
    public void TimeStr_of_an_enormous_time_does_not_throw()
    {
        Assert.NotEmpty(A.TimeStr(float.MaxValue));
        Assert.NotEmpty(A.TimeStr(float.NegativeInfinity));
    }

    public static TheoryData<string, int> NearestCases => new()
    {
        { "ints [5, 1, 1] to 0: first of the ties", 1 },
        { "floats [2.5, -1, 0.5] to 0", 2 },
        { "vectors to (1, 1)", 1 },
        { "integer vectors to (4, 4, 4)", 0 },
        { "objects to the one at 3", 2 },
        { "behaviours of a derived type", 1 },
        { "empty", -1 },
        { "strings: no distance", -1 },
    };

    [Theory]
    [MemberData(nameof(NearestCases))]
    public void GetNearIdx_finds_the_nearest_element(string list, int expected)
    {
        // The label picks the call because the lists have different element types. A label must
        // match its arm exactly: one that matches none falls through to the strings and yields -1.
        int nearest = list switch
        {
            "ints [5, 1, 1] to 0: first of the ties" => A.GetNearIdx([5, 1, 1], 0),
            "floats [2.5, -1, 0.5] to 0" => A.GetNearIdx([2.5f, -1f, 0.5f], 0f),
            "vectors to (1, 1)" => A.GetNearIdx([new Vector2(5, 5), new Vector2(1, 2), new Vector2(-1, -1)], Vector2.One),
            "integer vectors to (4, 4, 4)" => A.GetNearIdx([new Vector3Int(3, 4, 4), new Vector3Int(0, 0, 0)], new Vector3Int(4, 4, 4)),
            "objects to the one at 3" => A.GetNearIdx([At("a", -8), At("b", 9), At("c", 2.5f)], At("t", 3)),
            "behaviours of a derived type" => A.GetNearIdx([At("a", 10).AddComponent<Probe>(), At("b", 1).AddComponent<Probe>()], At("t", 0).AddComponent<Probe>()),
            "empty" => A.GetNearIdx(new List<int>(), 0),
            _ => A.GetNearIdx(["x", "y"], "y"),
        };
        Assert.Equal(expected, nearest);
    }

    [Fact]
    public void GetPosNearIdx_measures_from_a_point()
    {
        // The distances from x = 4 are 4 and 1, then 1 and 2, then 5 and 0, which gives the
        // indices 1, 0 and 1.
        var p = new Vector3(4f, 0f, 0f);
        Assert.Equal(1, A.GetPosNearIdx([At("a", 0).Transform, At("b", 5).Transform], p));
        Assert.Equal(0, A.GetPosNearIdx([new Vector3(3, 0, 0), new Vector3(6, 0, 0)], p));
        Assert.Equal(1, A.GetPosNearIdx([At("a", -1).AddComponent<Probe>(), At("b", 4).AddComponent<Probe>()], p));
        // Plain integers have no position, so the answer is -1 as for an empty list.
        Assert.Equal(-1, A.GetPosNearIdx([1, 2], p));
    }

    [Fact]
    public void DisSort_orders_by_distance_nearest_first()
    {
        // The distances from 3 are 6, 2 and 1, so the order becomes 4, 1, 9.
        Assert.Equal([4, 1, 9], A.DisSort([9, 1, 4], 3));
        GameObject a = At("a", 10), b = At("b", -2), c = At("c", 5);
        Assert.Equal([b, c, a], A.DisSort([a, b, c], At("t", 0)));
        // An empty list and a type without a distance both give null, not an empty list, so
        // callers must check for it.
        Assert.Null(A.DisSort(new List<float>(), 0f));
        Assert.Null(A.DisSort(["x"], "x"));
    }

    [Fact]
    public void Shuffle_reorders_but_keeps_every_element()
    {
        // One shuffle may return the starting order, so the orders of 20 rounds are collected and
        // at least two must differ. Among 120 equally likely orders, 20 identical ones are
        // practically impossible.
        var orders = new HashSet<string>();
        for (int round = 0; round < 20; round++)
        {
            List<int> lis = [1, 2, 3, 4, 5];
            A.Shuffle(ref lis);
            Assert.Equal([1, 2, 3, 4, 5], lis.Order());
            orders.Add(string.Join(",", lis));
        }
        Assert.True(orders.Count > 1);
        int[] arr = [7, 8, 9];
        A.Shuffle(ref arr);
        Assert.Equal([7, 8, 9], arr.Order());
    }

    [Fact]
    public void Swap_and_Add2List()
    {
        int a = 1, b = 2;
        A.Swap(ref a, ref b);
        Assert.Equal((2, 1), (a, b));
        List<int> lis = [1];
        // The items are appended to the list passed in, and that same list is returned.
        Assert.Same(lis, A.Add2List(lis, [2, 3]));
        Assert.Equal([1, 2, 3], lis);
    }

    [Fact]
    public void Enum_lists_keep_declaration_order()
    {
        Assert.Equal([Declared.B, Declared.A, Declared.C], A.EnumArr<Declared>());
        Assert.Equal(["B", "A", "C"], A.EnumStrArr<Declared>());
    }

    [Fact]
    public void FOsOT_sees_active_objects_and_FOsOTA_also_hidden_ones_and_resources()
    {
        Probe shown = new GameObject("shown").AddComponent<Probe>();
        var hiddenObject = new GameObject("hidden");
        Probe hidden = hiddenObject.AddComponent<Probe>();
        // Hiding the object takes its component out of the active search, while the wider one
        // still finds it.
        hiddenObject.SetActive(false);
        var template = new Template("t", () => new GameObject("t"));
        world.Resources.Register("Main/T", template);
        Assert.Equal([shown], A.FOsOT<Probe>());
        Assert.Equal([shown, hidden], A.FOsOTA<Probe>());
        Assert.Equal([template], A.FOsOTA<Template>());
        // Null comes back although a template is registered at this very path, so LoadAsset does
        // not stand in for a resource lookup.
        Assert.Null(A.LoadAsset<Template>("Main/T"));
    }
}
