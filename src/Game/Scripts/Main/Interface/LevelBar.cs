/*
 * Writes one progress reading into the level texts, fill images and next-level marker of the HUD.
 * Nothing is polled here: the bar keeps what it shows until Data is called again, as
 * CanvasController.HudLevelBar does.
 */
using System.Globalization;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The HUD level progress bar.</summary>
public sealed class LevelBar : MB
{
    public Image? bgImg;
    public Image? bstImg;
    public Image? scrImg;
    public Image? scrPtrImg;
    public Image? bstPtrImg;
    public Image? nxtLvlImg;
    public Text? curLvlTxt;
    public Text? nxtLvlTxt;
    public Text? lvlTxt;
    public Text? dataTxt;
    public string format = "LEVEL (data)";

    public void Data(int level, float progressScore, float progressBest, string progressText, int stage)
    {
        if (Present(curLvlTxt)) curLvlTxt!.text = level.ToString(CultureInfo.InvariantCulture);
        if (Present(nxtLvlTxt)) nxtLvlTxt!.text = (level + 1).ToString(CultureInfo.InvariantCulture);
        if (Present(lvlTxt)) lvlTxt!.text = A.Format(format, "(data)", level);
        if (Present(dataTxt)) dataTxt!.text = progressText;
        if (Present(bstImg)) bstImg!.fillAmount = progressBest;
        if (Present(scrImg)) scrImg!.fillAmount = progressScore;
        // Just under 1 counts as full, to allow for float rounding: 0.9995 colours the next-level
        // marker, 0.99 does not.
        if (progressScore >= 0.999f && Present(nxtLvlImg) && Present(scrImg)) nxtLvlImg!.color = scrImg!.color;
    }

    /// <summary>
    /// Elements hidden in the hierarchy are skipped too, so they keep their old content until a
    /// Data call made while they are visible.
    /// </summary>
    private static bool Present(Behaviour? element) => element is not null && !element.IsDestroyed && element.GameObject.ActiveInHierarchy;
}
