using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The popup of permanent upgrades bought with diamonds: more profit per sushi, and faster belts.</summary>
public sealed class PermaUpgrades : MB
{
    public GameObject? popup;
    public Button? xBtn;
    public Button? profitBtn;
    public Button? spdBtn;
    public GameObject? profitBlock;
    public GameObject? spdBlock;
}
