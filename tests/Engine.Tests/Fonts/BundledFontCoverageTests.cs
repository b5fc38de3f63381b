/*
 * Checks which characters the two bundled fonts cover, and that the character map reader copes
 * with broken font data. Both fonts are loaded once into static fields from the folder the tests
 * run in, so the font files must be copied there with the build.
 */
using SushiBelt.WindowHost;

namespace SushiBelt.Engine.Tests.Fonts;

public class BundledFontCoverageTests
{
    private static readonly TrueTypeCmap Main = Read("Fonts/DejaVuSans.ttf");
    /// <summary>
    /// The path comes from the list the text renderer uses, so the test follows a change of the
    /// first fallback font.
    /// </summary>
    private static readonly TrueTypeCmap Fallback = Read(RaylibText.FallbackFonts[0]);

    private static TrueTypeCmap Read(string path) => TrueTypeCmap.Read(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, path)));

    /// <summary>
    /// The last three rows are in neither font; -1 is not a code point at all and must give false
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData('A', true, false)]
    [InlineData('é', true, false)]
    [InlineData('€', true, false)]
    [InlineData('Ω', true, false)]
    [InlineData('λ', true, false)]
    [InlineData('Ж', true, false)]
    [InlineData('я', true, false)]
    [InlineData('寿', false, true)]
    [InlineData('司', false, true)]
    [InlineData('す', false, true)]
    [InlineData('한', false, true)]
    [InlineData(0x1F363, false, false)]
    [InlineData(0x10FFFF, false, false)]
    [InlineData(-1, false, false)]
    public void Each_script_is_in_the_font_that_is_meant_to_carry_it(int codePoint, bool inMain, bool inFallback)
    {
        Assert.Equal(inMain, Main.Contains(codePoint));
        Assert.Equal(inFallback, Fallback.Contains(codePoint));
    }

    /// <summary>
    /// The inputs run from no bytes at all to a header that names a cmap table but breaks off soon
    /// after. Each must yield an empty map.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, (byte)'c', (byte)'m', (byte)'a', (byte)'p', 0, 0, 0, 0, 0x7f, 0, 0, 0 })]
    public void A_damaged_or_cut_font_file_has_no_characters_and_does_not_throw(byte[] font)
    {
        TrueTypeCmap cmap = TrueTypeCmap.Read(font);

        Assert.False(cmap.Contains('A'));
    }
}
