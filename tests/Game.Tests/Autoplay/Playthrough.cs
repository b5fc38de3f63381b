using SushiBelt.Engine;
using SushiBelt.Game.Autoplay;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Autoplay;

/// <summary>The authored "Main" from a store, played by the scripted player on the headless host at a fixed frame time.</summary>
internal sealed class Playthrough
{
    public const float FrameTime = 1f / 30f;

    public Playthrough(IPreferenceStore store, int seed = 1, float frameTime = FrameTime)
    {
        World = new World(new WorldOptions { Preferences = store, Seed = seed, ScreenWidth = 1280, ScreenHeight = 720 });
        World.MakeCurrent();
        GameContent.Register(World);
        World.InputScript = Player;
        World.LoadSceneNow(GameContent.FirstScene);
        Host = new HeadlessHost(World, frameTime);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public AutoPlayer Player { get; } = new();

    /// <summary>Plays until the level is <paramref name="level"/> or <paramref name="seconds"/> of game time have run.</summary>
    public bool PlayUntilLevel(int level, float seconds) =>
        Host.RunUntil(() => GameController.Level >= level, (int)(seconds / Host.FrameTime));
}
