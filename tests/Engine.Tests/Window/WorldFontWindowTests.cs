/*
 * Checks which font world texts are drawn in, by their measured widths and by counting white
 * pixels. The tests share one WorldFontShot, whose window runs when Run, Picture or Log is first
 * read and not again. Each test therefore asserts Run.Succeeded first: reading Widths or
 * FallbackWidths does not start the window, and before it has run they are zero.
 */
namespace SushiBelt.Engine.Tests.Window;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this window is not open together
/// with another class's in the same collection.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class WorldFontWindowTests : IClassFixture<WorldFontShot>
{
    private readonly WorldFontShot shot;

    public WorldFontWindowTests(WorldFontShot shot) => this.shot = shot;

    /// <summary>
    /// The sky is black and the texts are white without a shadow, so bright pixels in a row are its
    /// text's ink.
    /// </summary>
    private int WhiteIn((int Top, int Height) row) =>
        shot.Picture.Count(0, row.Top, shot.Picture.Width, row.Height, c => c.R > 200 && c.G > 200 && c.B > 200);

    [DisplayFact]
    public void Bold_text_measures_and_draws_heavier_than_the_default_font()
    {
        Assert.True(shot.Run.Succeeded, shot.Run.Problem);
        (float regular, float bold, _) = shot.Widths;
        Assert.True(regular > 0f, "nothing was measured in the window");
        Assert.True(bold > regular * 1.05f, $"bold {bold} against regular {regular}");

        int regularInk = WhiteIn(WorldFontShot.RegularRow), boldInk = WhiteIn(WorldFontShot.BoldRow);
        Assert.True(regularInk > 500, $"{regularInk} pixels of the regular text");
        Assert.True(boldInk > regularInk * 1.2f, $"{boldInk} bold pixels against {regularInk} regular");
    }

    [DisplayFact]
    public void Characters_the_bold_face_lacks_come_from_the_fallback_fonts_not_as_boxes()
    {
        Assert.True(shot.Run.Succeeded, shot.Run.Problem);
        (float regular, float bold) = shot.FallbackWidths;
        // Two boxes would measure 120 at this size; the fallback's CJK glyphs are wider.
        Assert.True(regular > 130f, $"the default font measures {regular}");
        // Equal widths show that both fonts took these characters from the same fallback.
        Assert.Equal(regular, bold);
    }

    [DisplayFact]
    public void A_font_whose_file_is_missing_warns_once_by_name_and_draws_in_the_default_font()
    {
        Assert.True(shot.Run.Succeeded, shot.Run.Problem);
        LogMessage[] about = [.. shot.Log.Where(m => m.Text.Contains(shot.Missing.Path, StringComparison.Ordinal))];
        // The font is drawn and measured over three frames, so a warning repeated on each use
        // would fail here.
        LogMessage warning = Assert.Single(about);
        Assert.Equal(LogType.Warning, warning.Type);

        Assert.Equal(shot.Widths.Regular, shot.Widths.Missing);
        int regularInk = WhiteIn(WorldFontShot.RegularRow), missingInk = WhiteIn(WorldFontShot.MissingRow);
        Assert.InRange(missingInk, regularInk * 0.9f, regularInk * 1.1f);
    }
}
