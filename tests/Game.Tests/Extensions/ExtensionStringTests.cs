/*
 * Compares the string extension methods with literal results; no world or scene is set up, so each
 * case stands alone.
 */
namespace SushiBelt.Game.Tests.Extensions;

public sealed class ExtensionStringTests
{
    /// <summary>
    /// An empty oldStr matches at both ends, so "tail" gains "&lt;" twice, and a lone "x" is
    /// replaced once, giving "y" and not "yy".
    /// </summary>
    [Theory]
    [InlineData("xAx", "x", "y", "yAy", "yAx", "xAy")]
    [InlineData("xAx", "A", "B", "xAx", "xAx", "xAx")]
    [InlineData("x", "x", "y", "y", "y", "y")]
    [InlineData("abcab", "ab", "Z", "ZcZ", "Zcab", "abcZ")]
    [InlineData("", "x", "y", "", "", "")]
    [InlineData("tail", "", "<", "<tail<", "<tail", "tail<")]
    public void Start_and_end_replacement(string s, string oldStr, string newStr, string both, string start, string end)
    {
        Assert.Equal(both, s.RplStaEndWth(oldStr, newStr));
        Assert.Equal(start, s.RplStaWth(oldStr, newStr));
        Assert.Equal(end, s.RplEndWth(oldStr, newStr));
    }

    [Theory]
    [InlineData("abcdef", 2, -1, "cdef")]
    [InlineData("abcdef", 1, 3, "bcd")]
    public void SubStr_takes_to_the_end_or_n_characters(string s, int idx, int n, string expected)
    {
        // A negative n is this test's own marker for the one-argument overload and is not passed
        // on.
        Assert.Equal(expected, n < 0 ? s.SubStr(idx) : s.SubStr(idx, n));
    }

    [Fact]
    public void SubStrLast_leaves_out_the_last_characters()
    {
        // Starts at index 1 and drops the last two characters: "bcdef" becomes "bcd".
        Assert.Equal("bcd", "abcdef".SubStrLast(1, 2));
        Assert.Equal(string.Empty, "ab".SubStrLast(0, 2));
    }

    [Fact]
    public void Contains_asks_whether_the_string_is_one_of_the_array()
    {
        // The string is the item sought and the array the set; a prefix such as "Bo" is no match.
        Assert.True("Box".Contains(["Trash", "Box"]));
        Assert.False("Bo".Contains(["Trash", "Box"]));
    }

    [Fact]
    public void Whitespace_and_regex_helpers()
    {
        Assert.Equal("abc", " a\tb\n c ".RmvWhiteSpace());
        Assert.Equal(["one", "two", "three"], "one, two;three".RgxSplitWord());
        Assert.Equal(["a", "b"], "a12b".RgxSplit(Rgx.Int));
        Assert.True("speed x2".RgxIsMatch(Rgx.Int));
        Assert.Equal("v#.#", "v1.2".RgxReplace(Rgx.Int, "#"));
        Assert.True(((string?)null).IsNullOrEmpty());
        Assert.True(" \t".IsNullOrWhiteSpace());
        Assert.False(" \t".IsNullOrEmpty());
    }
}
