/*
 * Loads the first scene that GameContent registers, not a test-built one, and checks that its
 * opening fills the HUD.
 */
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Framework;

public sealed class MainSceneTests
{
    [Fact]
    public void The_authored_main_scene_runs_the_opening_and_fills_its_hud()
    {
        var world = new World();
        world.MakeCurrent();
        GameContent.Register(world);
        world.LoadSceneNow(GameContent.FirstScene);
        // The frames let start-up and per-frame code run before the HUD texts are read.
        new HeadlessHost(world).RunFrames(2);
        CanvasController cc = A.CC;
        Assert.Equal(GameState.Playing, GameController.State);
        Assert.Equal("LEVEL 1", cc.hudLevelBar!.lvlTxt!.text);
        Assert.Equal("Coins 0", cc.hudCoin!.txt!.text);
        Assert.Equal("Diamonds 0", cc.hudDiamond!.txt!.text);
        Assert.NotNull(Camera.Main);
        Assert.Equal(["LevelStarted 1"], world.Publisher.Reports);
    }
}
