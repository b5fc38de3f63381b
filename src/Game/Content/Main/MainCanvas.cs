/*
 * Builds the screen's node tree first, then a CanvasController on the same object that points into
 * it.
 */
namespace SushiBelt.Game.Content;

/// <summary>The main scene's screen: the start menu and the HUD, wired into the canvas controller.</summary>
internal static class MainCanvas
{
    public static CanvasController Build()
    {
        // Both locals are assigned inside the initializer below, so the controller can refer to
        // the nodes after the tree is built.
        HudScreen hud;
        UiNode menu;
        var canvas = new ScreenCanvas
        {
            Component = { minWidth = HudShop.RowWidth },
            Children =
            {
                (hud = new HudScreen { Children = { HudShop.Build() } }),
                (menu = StartMenu.Build()),
            },
        };
        return canvas.GameObject.AddComponent(new CanvasController
        {
            hud = hud,
            menu = menu,
            hudLevelBar = hud.Level,
            hudCoin = hud.Coins.Field,
            hudDiamond = hud.Diamonds.Field,
            moneyTxt = hud.Money.Text,
        });
    }
}
