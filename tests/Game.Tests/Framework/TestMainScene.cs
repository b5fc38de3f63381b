using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Framework;

/// <summary>
/// The authored "Main" in a fresh world, with two kinds of override: settings authored on the controller before
/// its opening runs, and plain stand-ins for the screens and HUD fields Main does not author yet. What Main does
/// author is used as it is, so a gap in it fails the tests that read it.
/// </summary>
internal sealed class TestMainScene
{
    private TestMainScene(World world)
    {
        World = world;
        Host = new HeadlessHost(world);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public static GameController GC => A.GC;

    public static CanvasController CC => A.CC;

    /// <summary>Builds Main in a fresh world over <paramref name="store"/>, applies the overrides and runs its first frame.</summary>
    public static TestMainScene Open(IPreferenceStore? store = null, Action<GameController>? author = null)
    {
        var world = new World(new WorldOptions { Preferences = store ?? new InMemoryPreferenceStore() });
        world.MakeCurrent();
        GameContent.Register(world);
        SceneEntry main = GameContent.Scenes.Single(s => s.Name == GameContent.FirstScene);
        world.Scenes.Register(main.Name, w =>
        {
            main.Build(w);
            author?.Invoke(w.FindObjectOfType<GameController>()!);
            AddStandIns(w.FindObjectOfType<CanvasController>()!);
        });
        world.LoadSceneNow(main.Name);
        var scene = new TestMainScene(world);
        scene.Host.Frame();
        return scene;
    }

    // Only what Main leaves empty: once it authors one of these, the authored one is tested instead.
    private static void AddStandIns(CanvasController cc)
    {
        cc.pause ??= new GameObject("Pause");
        cc.hudScore ??= Field("Score");
        cc.hudBest ??= Field("Best");
        cc.hudKills ??= Field("Kills");
        cc.hudLife ??= Field("Life");
        cc.gameOverComplete ??= Screen<GameOver>("GameOverComplete", s => { s.score = Field("GoScore"); s.best = Field("GoBest"); });
        cc.gameOverUnCompleted ??= Screen<GameOver>("GameOverUnCompleted", s => { s.score = Field("GouScore"); s.best = Field("GouBest"); });
        cc.newBest ??= Screen<NewBest>("NewBest", s => s.score = Field("NbScore"));
        cc.levelCompleted ??= Screen<LevelCompleted>("LevelCompleted", s => { s.level = Field("LcLevel"); s.time = 0f; });
    }

    private static FormatTxt Field(string name)
    {
        var obj = new GameObject(name);
        var field = obj.AddComponent<FormatTxt>();
        field.txt = obj.AddComponent<Text>();
        return field;
    }

    private static T Screen<T>(string name, Action<T> wire) where T : MB, new()
    {
        var obj = new GameObject(name);
        var screen = obj.AddComponent<T>();
        wire(screen);
        obj.SetActive(false);
        return screen;
    }
}
