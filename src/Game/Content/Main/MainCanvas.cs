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
                (hud = new HudScreen()),
                (menu = new UiNode("Menu")
                {
                    Size = ScreenCanvas.Reference,
                    Children =
                    {
                        new UiText("Subtitle", "From the sea to the seat") { At = new(0f, 200f), Size = new(1200f, 80f), FontSize = 48, Shadow = TextShadow.Soft },
                        new UiText("Title", "SushiBelt") { At = new(0f, 320f), Size = new(1400f, 200f), FontSize = 150, Color = Palette.Title, Shadow = TextShadow.Soft },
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
