/*
 * Plays through the start menu with a simulated pointer: a tap on the title must fall through to
 * the level and leave the menu open, while a tap on Play closes it, shows the HUD and starts the
 * game.
 */
using System.Numerics;
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Content;

public sealed class StartMenuTests
{
    [Fact]
    public void The_menu_lets_taps_through_its_panel_and_goes_only_when_play_is_pressed()
    {
        var world = new World(new WorldOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        world.MakeCurrent();
        GameContent.Register(world);
        world.LoadSceneNow(GameContent.FirstScene);
        var host = new HeadlessHost(world);
        host.RunFrames(2);
        GameObject menu = A.CC.menu!;

        Vector2 title = Centre(world, "Title");
        host.MovePointer(title);
        // The pointer is moved first and a frame run, so that IsPointerOverUI answers for the new
        // position.
        host.Frame();
        Assert.False(EventSystem.IsPointerOverUI, "the menu's panel catches taps meant for the level behind it");
        host.Click(title);
        Assert.True(menu.ActiveSelf);

        host.Click(Centre(world, "Play"));
        Assert.False(menu.ActiveSelf);
        Assert.True(A.CC.hud!.ActiveSelf);
        Assert.Equal(GameState.Playing, GameController.State);
        // The list is compared whole: exactly these two equal reports, in a run with one press of
        // Play.
        Assert.Equal(["LevelStarted 1", "LevelStarted 1"], world.Publisher.Reports);
    }

    /// <summary>
    /// Only meaningful once frames have run and the canvas is laid out.
    /// </summary>
    private static Vector2 Centre(World world, string name) => world.Find(name)!.GetComponent<RectTransform>()!.GetScreenRect().Center;
}
