/*
 * Loads the main scene with four stations, runs two frames, then compares the render queues and
 * heights of its mesh renderers. Grounds must come earlier in the queue than everything else and
 * write no depth, and the pond water must lie lower than all of them.
 */
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Content;

/// <summary>The ponds are sunk below the ground; the grounds must not hide them.</summary>
public sealed class GroundTests
{
    [Fact]
    public void Grounds_are_painted_first_in_order_and_hide_nothing_below_them()
    {
        var world = new World(new WorldOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        world.MakeCurrent();
        // The count has to be in the preferences before the scene loads, as the level is built
        // from it: 4 here gives the four parented grounds counted below.
        world.Preferences.SetInt("FisherCount", 4);
        GameContent.Register(world);
        world.LoadSceneNow(MainScene.Name);
        new HeadlessHost(world).RunFrames(2);

        List<MeshRenderer> renderers = world.FindObjectsOfType<MeshRenderer>(includeInactive: true);
        MeshRenderer[] grounds = renderers.Where(r => r.GameObject.Name == "Ground").ToArray();
        // Only the wide ground under the level has no parent, which is how it is told from the
        // environments' grounds.
        MeshRenderer worldGround = Assert.Single(grounds, g => g.GameObject.Transform.Parent is null);
        Assert.Equal(4, grounds.Length - 1);

        int firstOther = renderers.Except(grounds).Min(r => r.SharedMaterial!.EffectiveRenderQueue);
        foreach (MeshRenderer ground in grounds)
        {
            // A ground that wrote depth would reject the lower water painted after it.
            Assert.Equal(0, ground.SharedMaterial!.GetInt(MaterialNames.ZWrite));
            Assert.True(ground.SharedMaterial.EffectiveRenderQueue < firstOther, $"{ground.GameObject.Name} is painted after other things");
            // An environment's ground lies over the wide one under the whole level.
            if (ground != worldGround) Assert.True(ground.SharedMaterial.EffectiveRenderQueue > worldGround.SharedMaterial!.EffectiveRenderQueue);
        }

        Transform water = world.Find("FishPond")!.Transform.Find("Pool")!.Find("Water")!;
        Assert.True(water.Position.Y < grounds.Min(g => g.GameObject.Transform.Position.Y), "the pond is not below the ground");
    }
}
