/*
 * Sells permanent upgrades for diamonds from a popup. Update keeps the buttons and their blocking
 * overlays in step with the diamond count, and both purchase handlers go through Buy, which checks
 * the price again, stores the result and then updates the count in memory.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The popup of permanent upgrades bought with diamonds: more profit per sushi, and faster belts.</summary>
public sealed class PermaUpgrades : MB
{
    public const int Price = 10;
    public const int ProfitStep = 10;
    public const int ConSpdStep = 5;

    public GameObject? popup;
    public Button? xBtn;
    public Button? profitBtn;
    public Button? spdBtn;
    public GameObject? profitBlock;
    public GameObject? spdBlock;

    /// <summary>
    /// Frame of the last purchase, shared by both upgrades, so only one of them can be bought in a
    /// frame.
    /// </summary>
    private int boughtFrame = -1;

    protected override void Update()
    {
        bool canBuy = GameController.Diamond >= Price;
        if (profitBtn is not null) profitBtn.interactable = canBuy;
        if (spdBtn is not null) spdBtn.interactable = canBuy;
        SetShown(profitBlock, !canBuy);
        SetShown(spdBlock, !canBuy);
    }

    public void OnOpenClick() => popup.Show();

    public void OnXClick() => popup.Hide();

    public void OnProfitUpgradeClick() => Buy(Data.Profit, ProfitStep);

    public void OnConvUpgradeClick() => Buy(Data.ConSpd, ConSpdStep);

    /// <summary>Diamonds paid and the upgrade stored together; short of diamonds, or twice in a frame, nothing.</summary>
    private void Buy(Data upgrade, int step)
    {
        if (GameController.Diamond < Price || boughtFrame == Time.FrameCount) return;
        boughtFrame = Time.FrameCount;
        // With 25 diamonds and a profit value of 20, a purchase leaves 15 diamonds and a profit of
        // 30; exactly 10 diamonds is enough and leaves 0.
        int diamonds = GameController.Diamond - Price;
        int value = upgrade.I() + step;
        ExtensionData.Commit(() =>
        {
            Data.Diamond.Set(diamonds);
            upgrade.Set(value);
        });
        // Changed only after the commit returns, so if storing throws, the count in memory is not
        // reduced.
        GameController.Diamond = diamonds;
        World.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Bought {upgrade.Key()} {value} for {Price} diamonds"));
    }

    private static void SetShown(GameObject? block, bool shown)
    {
        if (block is not null && block.ActiveSelf != shown) block.SetActive(shown);
    }
}
