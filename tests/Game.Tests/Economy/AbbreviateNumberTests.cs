/*
 * Pins down how money amounts are shortened for display: which unit is chosen, how many decimals
 * it gets and which decimal separator is used. Each amount is formatted with the invariant culture
 * and with a hand-built comma culture, and a last test covers the overload that takes no culture.
 */
using System.Globalization;

namespace SushiBelt.Game.Tests.Economy;

public sealed class AbbreviateNumberTests
{
    // German number formatting, built by hand: the game runs without the system's culture data.
    private static readonly CultureInfo German = DecimalComma();

    private static CultureInfo DecimalComma()
    {
        // InvariantCulture itself is read-only; its clone can be changed.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NumberGroupSeparator = ".";
        return culture;
    }

    /// <summary>
    /// A unit starts strictly above its threshold: 1000 stays "1000" while 1000.4 becomes "1.0K".
    /// The unit is picked before rounding, so 999999 reads "1000.0K" and not "1.0M". K, M and QA
    /// show one decimal, B to AA two, and negative amounts get no unit.
    /// </summary>
    [Theory]
    [InlineData(0f, "0", "0")]
    [InlineData(7.6f, "8", "8")]
    [InlineData(-5000f, "-5000", "-5000")]
    [InlineData(999.5f, "1000", "1000")]
    [InlineData(1000f, "1000", "1000")]
    [InlineData(1000.4f, "1.0K", "1,0K")]
    [InlineData(1250f, "1.3K", "1,3K")]
    [InlineData(999999f, "1000.0K", "1000,0K")]
    [InlineData(1000000f, "1.0M", "1,0M")]
    [InlineData(2500000f, "2.5M", "2,5M")]
    [InlineData(1e9f, "1000.0M", "1000,0M")]
    [InlineData(2.5e9f, "2.50B", "2,50B")]
    [InlineData(1e12f, "1000.00B", "1000,00B")]
    [InlineData(2e12f, "2.00T", "2,00T")]
    [InlineData(1e15f, "1000.00T", "1000,00T")]
    [InlineData(3e15f, "3.00Q", "3,00Q")]
    [InlineData(1e18f, "1000.00Q", "1000,00Q")]
    [InlineData(5e18f, "5.00AA", "5,00AA")]
    [InlineData(1e21f, "1000.00AA", "1000,00AA")]
    [InlineData(2.5e22f, "25.0QA", "25,0QA")]
    public void Amounts_read_short_with_the_culture_s_separator(float n, string invariant, string german)
    {
        Assert.Equal(invariant, LevelSpawner.AbbrevationUtility.AbbreviateNumber(n, CultureInfo.InvariantCulture));
        Assert.Equal(german, LevelSpawner.AbbrevationUtility.AbbreviateNumber(n, German));
    }

    [Fact]
    public void The_public_form_follows_the_current_culture()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = German;
            Assert.Equal("2,50B", LevelSpawner.AbbrevationUtility.AbbreviateNumber(2.5e9f));
        }
        finally
        {
            // Restored even when the assertion fails, so that later tests on this thread do not
            // inherit the comma.
            CultureInfo.CurrentCulture = before;
        }
    }
}
