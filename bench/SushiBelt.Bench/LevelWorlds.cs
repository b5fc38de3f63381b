using SushiBelt.Engine;
using SushiBelt.Game.Autoplay;
using SushiBelt.Game.Content;

namespace SushiBelt.Bench;

/// <summary>The game's Main scene, opened headless at 1280×720 and played until it is busy.</summary>
internal static class LevelWorlds
{
    public const float FrameTime = 1f / 60f;

    /// <summary>
    /// Four stations as `--set FisherCount=4` opens them (seed 7), after half an hour of game time: the bill piles
    /// nobody taps are close to their cap and every pool holds as many copies as play at once.
    /// </summary>
    public static World FullLevel()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("FisherCount", 4);
        World world = Open(7, store, null);
        Play(world, 30 * 60 * 60);
        return world;
    }

    /// <summary>
    /// An empty store played by the scripted player (seed 1) for 4,000 s of frames: level 11, two restaurants and
    /// eight customers, bill piles flying to the counter nearly all the time.
    /// </summary>
    public static World Level11()
    {
        World world = Open(1, new InMemoryPreferenceStore(), new AutoPlayer());
        Play(world, 4000 * 60);
        return world;
    }

    private static World Open(int seed, IPreferenceStore store, IInputScript? player)
    {
        var world = new World(new WorldOptions { Seed = seed, Preferences = store, ScreenWidth = 1280, ScreenHeight = 720 });
        world.MakeCurrent();
        world.InputScript = player;
        GameContent.Register(world);
        world.LoadSceneNow(MainScene.Name);
        return world;
    }

    private static void Play(World world, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(FrameTime);
            world.RunGuiPass();
        }
    }
}
