using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Framework;

/// <summary>A small "Main" scene with the controllers and every screen and HUD field they fill.</summary>
internal sealed class TestMainScene
{
    public const string Name = "Main";

    private TestMainScene(World world, Action<GameController>? author)
    {
        World = world;
        world.Scenes.Register(Name, _ => Build(author));
        world.LoadSceneNow(Name);
        Host = new HeadlessHost(world);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public static GameController GC => A.GC;

    public static CanvasController CC => A.CC;

    /// <summary>
    /// Builds the scene in a fresh world over <paramref name="store"/>, with <paramref name="author"/>'s settings on
    /// the controller before its opening sequence, and runs its first frame.
    /// </summary>
    public static TestMainScene Open(IPreferenceStore? store = null, Action<GameController>? author = null)
    {
        var world = new World(new WorldOptions { Preferences = store ?? new InMemoryPreferenceStore() });
        world.MakeCurrent();
        var scene = new TestMainScene(world, author);
        scene.Host.Frame();
        return scene;
    }

    private static void Build(Action<GameController>? author)
    {
        var controller = new GameObject("GameController").AddComponent<GameController>();
        author?.Invoke(controller);
        var cc = new GameObject("Canvas").AddComponent<CanvasController>();
        cc.menu = new GameObject("Menu");
        cc.hud = new GameObject("Hud");
        cc.pause = new GameObject("Pause");
        cc.hudScore = Field("Score");
        cc.hudBest = Field("Best");
        cc.hudCoin = Field("Coin");
        cc.hudDiamond = Field("Diamond");
        cc.hudKills = Field("Kills");
        cc.hudLife = Field("Life");
        cc.gameOverComplete = Screen<GameOver>("GameOverComplete", s => { s.score = Field("GoScore"); s.best = Field("GoBest"); });
        cc.gameOverUnCompleted = Screen<GameOver>("GameOverUnCompleted", s => { s.score = Field("GouScore"); s.best = Field("GouBest"); });
        cc.newBest = Screen<NewBest>("NewBest", s => s.score = Field("NbScore"));
        cc.levelCompleted = Screen<LevelCompleted>("LevelCompleted", s => { s.level = Field("LcLevel"); s.time = 0f; });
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
