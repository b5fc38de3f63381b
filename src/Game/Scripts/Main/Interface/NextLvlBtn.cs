using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The next-level button: it shows the money the next level requires and this and the next level's scenery, and
/// once the player has the money, confirms and moves on to the next level.
/// </summary>
public sealed class NextLvlBtn : MB
{
    public Transform? popupTf;
    public Button? nextBtn;
    public GameObject? btnBlock;
    public Text? requireTxt;
    public Transform? currentLvl;
    public Transform? nextLvl;
}
