/*
 * Checks the conversions in Lyr between layer indexes, bit masks and layer names, in both
 * directions where an inverse exists.
 */
namespace SushiBelt.Game.Tests.Tools;

public sealed class LyrTests
{
    /// <summary>
    /// C# uses only the low five bits of an int shift count, so 33 acts as 1 and -1 as 31.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 8)]
    [InlineData(31, int.MinValue)]
    [InlineData(32, 1)]
    [InlineData(33, 2)]
    [InlineData(-1, int.MinValue)]
    public void LayerLm_shifts_by_the_layer_mod_32(int layer, int mask)
    {
        Assert.Equal(mask, Lyr.LayerLm(layer));
    }

    /// <summary>
    /// A mask with several bits gives only its lowest layer: 12 is binary 1100, hence 2. An empty
    /// mask gives -1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(8, 3)]
    [InlineData(int.MinValue, 31)]
    [InlineData(0, -1)]
    [InlineData(12, 2)]
    public void LmLayer_reads_the_lowest_set_bit(int mask, int layer)
    {
        Assert.Equal(layer, Lyr.LmLayer(mask));
    }

    [Theory]
    [InlineData(4, "Water")]
    [InlineData(0, "Default")]
    [InlineData(2, "Ignore Raycast")]
    [InlineData(9, "")]
    [InlineData(40, "")]
    public void Names_and_indexes_convert_both_ways(int layer, string name)
    {
        Assert.Equal(name, Lyr.LayerName(layer));
        // Layers without a name come back as an empty string, which has no single index to convert
        // back to.
        if (name.Length > 0) Assert.Equal(layer, Lyr.NameLayer(name));
    }

    [Fact]
    public void Masks_convert_to_and_from_names()
    {
        Assert.Equal("Water", Lyr.LmName(16));
        Assert.Equal(32, Lyr.NameLm("UI"));
        Assert.Equal(-1, Lyr.NameLayer("No Such Layer"));
        Assert.Equal(string.Empty, Lyr.LmName(0));
    }
}
