/*
 * Checks the collection extensions on a List and on an array built from the same items, so that
 * the two families cannot drift apart. Most cases feed both forms the same input and expect the
 * same answer. Add is where they differ: a list grows in place, while an array is left as it was
 * and a new one is returned. The world is made current first because Print is checked through its
 * log.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Extensions;

/// <summary>The list and array families carry the same operations; each case runs on both.</summary>
public sealed class ExtensionListArrayTests
{
    private readonly World world = new();

    public ExtensionListArrayTests() => world.MakeCurrent();

    /// <summary>
    /// The index wraps in both directions: with three items, 7 leaves remainder 1 and gives "b",
    /// and -5 plus two lengths is also 1. A plain % would leave -5 at -2, outside the collection.
    /// </summary>
    [Theory]
    [InlineData(-1, "c")]
    [InlineData(3, "a")]
    [InlineData(-5, "b")]
    [InlineData(0, "a")]
    [InlineData(7, "b")]
    [InlineData(-3, "a")]
    public void RepIdx_wraps_the_index_into_the_collection(int idx, string expected)
    {
        List<string> lis = ["a", "b", "c"];
        Assert.Equal(expected, lis.RepIdx(idx));
        Assert.Equal(expected, lis.ToArray().RepIdx(idx));
    }

    /// <summary>
    /// Index 0 is the last item, so 2 in a collection of three reaches the first.
    /// </summary>
    [Theory]
    [InlineData(0, "c")]
    [InlineData(2, "a")]
    public void Last_counts_from_the_end(int idx, string expected)
    {
        List<string> lis = ["a", "b", "c"];
        Assert.Equal(expected, lis.Last(idx));
        Assert.Equal(expected, lis.ToArray().Last(idx));
    }

    [Fact]
    public void IsEmpty_holds_for_none_and_for_no_elements()
    {
        Assert.True(((List<int>?)null).IsEmpty());
        Assert.True(new List<int>().IsEmpty());
        Assert.True(((int[]?)null).IsEmpty());
        Assert.False(new[] { 1 }.IsEmpty());
    }

    [Fact]
    public void Cln_copies_without_sharing()
    {
        List<int> lis = [1, 2];
        List<int> copy = lis.Cln();
        copy.Add(3);
        Assert.Equal([1, 2], lis);
        int[] arr = [1, 2];
        int[] arrCopy = arr.Cln();
        arrCopy[0] = 9;
        Assert.Equal([1, 2], arr);
    }

    [Fact]
    public void TypeCast_maps_or_casts_each_element()
    {
        Assert.Equal(["1", "2"], new List<int> { 1, 2 }.TypeCast(i => i.ToString()));
        Assert.Equal(["1", "2"], new[] { 1, 2 }.TypeCast(i => i.ToString()));
        List<object> boxed = ["x", "y"];
        Assert.Equal(["x", "y"], boxed.TypeCast<string>());
        Assert.Equal(["x", "y"], boxed.ToArray().TypeCast<string>());
        // The boxed 3 is not a string. The exception must come from the call itself, as nothing
        // enumerates the result, so the cast has to run eagerly.
        Assert.Throws<InvalidCastException>(() => new List<object> { "x", 3 }.TypeCast<string>());
    }

    [Fact]
    public void Add_appends_to_the_list_itself_and_makes_a_new_array()
    {
        List<int> lis = [1];
        // List's own Add takes a single int, so passing an array binds to the extension, which
        // returns the same list for chaining.
        Assert.Same(lis, lis.Add(new[] { 2, 3 }));
        Assert.Equal([1, 2, 3], lis);
        int[] arr = [1];
        Assert.Equal([1, 2, 3], arr.Add(new List<int> { 2, 3 }));
        Assert.Equal([1], arr);
    }

    /// <summary>
    /// Null and empty entries are dropped before white space is stripped. The entry of three spaces
    /// therefore survives, becomes empty and still takes its place in the join, giving "ab++cd"
    /// with two separators.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1", null, "", "22" }, new[] { "1", "22" }, new[] { "1", "22" }, "1+22")]
    [InlineData(new[] { " a b ", "   ", "c\t\nd" }, new[] { " a b ", "   ", "c\t\nd" }, new[] { "ab", "", "cd" }, "ab++cd")]
    [InlineData(new string?[0], new string[0], new string[0], "")]
    public void String_collections_drop_empty_entries_and_spaces(string?[] items, string[] filled, string[] spaceless, string joined)
    {
        List<string?> lis = [.. items];
        Assert.Equal(filled, lis.RmvNull());
        Assert.Equal(filled, items.RmvNull());
        Assert.Equal(spaceless, lis.RmvSpc());
        Assert.Equal(spaceless, items.RmvSpc());
        Assert.Equal(joined, lis.RmvSpcStr("+"));
        Assert.Equal(joined, items.RmvSpcStr("+"));
    }

    [Fact]
    public void Parse_applies_the_function_to_filled_strings_only()
    {
        List<string?> lis = ["4", null, "", "5"];
        // int.Parse throws on both null and an empty string, so these entries must be skipped
        // before the function is called.
        Assert.Equal([4, 5], lis.Parse(int.Parse));
        Assert.Equal([4, 5], lis.ToArray().Parse(int.Parse));
    }

    [Fact]
    public void Print_logs_the_joined_elements()
    {
        new List<int> { 1, 2, 3 }.Print("-");
        // Called without a separator, Print joins with a comma and a space.
        new[] { "x", "y" }.Print();
        Assert.True(world.Log.Contains("1-2-3"));
        Assert.True(world.Log.Contains("x, y"));
    }
}
