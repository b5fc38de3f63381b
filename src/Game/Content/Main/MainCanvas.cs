using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>The main scene's screen: the start menu and the HUD, wired into the canvas controller.</summary>
internal static class MainCanvas
{
    public static CanvasController Build()
    {
        HudScreen hud;
        UiNode menu;
        var canvas = new ScreenCanvas
        {
            Children =
            {
                (hud = new HudScreen { Children = { HudShop.Build() } }),
                (menu = new UiNode("Menu")
                {
                    Span = UiNode.Whole,
                    Children =
                    {
                        // Below the HUD bar, whatever the window's shape.
                        new UiText("Title", "SushiBelt") { Anchor = Anchors.Top, At = new(0f, -HudScreen.BarHeight - 40f), Size = new(1000f, 200f), FontSize = 150, Font = Font.Bold, Color = Palette.Title, Shadow = TextShadow.Soft },
                        new UiText("Subtitle", "From the sea to the seat") { Anchor = Anchors.Top, At = new(0f, -HudScreen.BarHeight - 250f), Size = new(1000f, 80f), FontSize = 48, Shadow = TextShadow.Soft },
                    },
                }),
            },
        };
        return canvas.GameObject.AddComponent(new CanvasController
        {
            hud = hud,
            menu = menu,
            hudLevelBar = hud.Level,
            hudCoin = hud.Coins.Field,
            hudDiamond = hud.Diamonds.Field,
        });
    }
}
