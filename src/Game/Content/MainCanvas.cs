/*
 * Builds the main canvas in code and returns its CanvasController with the HUD and menu references
 * filled in. Build creates the canvas and controller first, since both screens hang from the
 * canvas transform, then the HUD and then the menu. LevelBar is a helper that makes the level
 * counter for the HUD.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>The main scene's screen: the start menu and the HUD, wired into the canvas controller.</summary>
internal static class MainCanvas
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    /// <summary>
    /// Also sets where the menu's titles start, so a taller bar pushes them down with it.
    /// </summary>
    private const float BarHeight = 180f;

    public static CanvasController Build()
    {
        var canvasObject = new GameObject("Canvas") { Layer = Layers.UI };
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.referenceResolution = new Vector2(1920f, 1080f);
        // Halfway between 0 and 1, so window width and height weigh equally in scaling from the
        // reference size.
        canvas.matchWidthOrHeight = 0.5f;
        var cc = canvasObject.AddComponent<CanvasController>();
        Transform root = canvasObject.Transform;

        // The screens cover the whole window at any shape; the counters stack at the right so that a
        // portrait window still has room for the level beside them.
        cc.hud = UiBuilder.FillParent("Hud", root).GameObject;
        Transform hud = cc.hud.Transform;
        // Anchored to both top corners, the bar takes its width from the window; the size adds 0
        // to that and sets only the height.
        UiBuilder.Panel(UiBuilder.Rect("Bar", hud, TopLeft, TopRight, Top, Vector2.Zero, new Vector2(0f, BarHeight)), Palette.HudBar);
        cc.hudLevelBar = LevelBar(hud);
        cc.hudCoin = UiBuilder.Field("Coins", hud, TopRight, new Vector2(-40f, -20f), new Vector2(420f, 70f), "Coins (data)", 44, TextAnchor.MiddleRight);
        // The coins field starts at −20 and is 70 high, ending at −90; −95 leaves a gap of 5.
        cc.hudDiamond = UiBuilder.Field("Diamonds", hud, TopRight, new Vector2(-40f, -95f), new Vector2(420f, 70f), "Diamonds (data)", 44, TextAnchor.MiddleRight);

        cc.menu = UiBuilder.FillParent("Menu", root).GameObject;
        Transform menu = cc.menu.Transform;
        // The offset comes to −180 − 40 = −220, and the subtitle's to −430, just below the title's
        // 200 units of height.
        UiBuilder.Label("Title", menu, Top, new Vector2(0f, -BarHeight - 40f), new Vector2(1000f, 200f), "SushiBelt", 150, Palette.Title);
        UiBuilder.Label("Subtitle", menu, Top, new Vector2(0f, -BarHeight - 250f), new Vector2(1000f, 80f), "From the sea to the seat", 48, Palette.HudText);
        return cc;
    }

    /// <summary>
    /// Returns the component rather than its object, with lvlTxt already set. The label starts
    /// empty and matches the bar's 500 by 70 size.
    /// </summary>
    private static LevelBar LevelBar(Transform hud)
    {
        var bar = UiBuilder.Rect("LevelBar", hud, TopLeft, new Vector2(40f, -20f), new Vector2(500f, 70f)).GameObject.AddComponent<LevelBar>();
        bar.lvlTxt = UiBuilder.Label("Level", bar.Transform, TopLeft, Vector2.Zero, new Vector2(500f, 70f), string.Empty, 48, Palette.HudText, TextAnchor.MiddleLeft);
        return bar;
    }
}
