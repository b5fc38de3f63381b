using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The fisher or chef upgrade panel of one fishing station: it shows the level, income, cost and cycle time, and
/// sells the next level while the player can pay and the level is not at its top.
/// </summary>
public sealed class Upgrade : MB
{
    public BtnType btnType;
    public Button? upgradeBtn;
    public bool isOn;
    public FisherParent? parent;
    public Text? lvlTxt;
    public Text? incomeTxt;
    public Text? costTxt;
    public Text? timeTxt;
}
