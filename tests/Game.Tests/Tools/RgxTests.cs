/*
 * Checks the patterns in Rgx through its match, replace and split helpers. Replacing each match
 * with "#" shows exactly where a match begins and ends, which a yes or no answer cannot.
 */
namespace SushiBelt.Game.Tests.Tools;

public sealed class RgxTests
{
    [Theory]
    [InlineData(Rgx.HexColor, "A1B2C3", true)]
    [InlineData(Rgx.HexColor, "colour #a1b2c3d4 here", true)]
    [InlineData(Rgx.HexColor, "#ABCDE", false)]
    [InlineData(Rgx.HexColor, "#GGGGGG", false)]
    [InlineData(Rgx.Int, "level-12", true)]
    [InlineData(Rgx.Int, "none", false)]
    [InlineData(Rgx.Float, ".5", true)]
    [InlineData(Rgx.Float, ".", false)]
    [InlineData(Rgx.EInFloat, "e", false)]
    public void IsMatch_finds_a_pattern_anywhere(string pattern, string input, bool expected)
    {
        Assert.Equal(expected, Rgx.IsMatch(input, pattern));
    }

    /// <summary>
    /// A sign belongs to the number, but a trailing dot does not. The Float pattern splits "1.5e-3"
    /// into two numbers around the e, while EInFloat takes it whole and leaves the e of "6e" alone.
    /// </summary>
    [Theory]
    [InlineData(Rgx.Int, "a-12b+3c4", "a#b#c#")]
    [InlineData(Rgx.Float, "x-3.25y.5z7.", "x#y#z#.")]
    [InlineData(Rgx.Float, "1.5e-3", "#e#")]
    [InlineData(Rgx.EInFloat, "1.5e-3 and 2E4 and 6e", "# and # and #e")]
    // The six-digit branch comes first, so eight digits match as six and leave two.
    [InlineData(Rgx.HexColor, "#FF00FF/00ff00ff", "#/#ff")]
    public void Replace_covers_exactly_each_match(string pattern, string input, string expected)
    {
        Assert.Equal(expected, Rgx.Replace(input, pattern, "#"));
    }

    [Fact]
    public void Split_cuts_at_every_match()
    {
        // The run "22" is one match, so no empty item appears between b and c.
        Assert.Equal(["a", "b", "c"], Rgx.Split("a1b22c", Rgx.Int));
    }
}
