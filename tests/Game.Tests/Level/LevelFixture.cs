using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Level;

/// <summary>
/// The authored level loader in a fresh world over a store, without the rest of Main: a stand-in first restaurant
/// (the scene's own), a stand-in restaurant template, and stations counted by plain objects where a test says.
/// </summary>
internal sealed class LevelFixture
{
    public LevelFixture(int level = 1, Action<InMemoryPreferenceStore>? store = null)
    {
        Store = new InMemoryPreferenceStore();
        store?.Invoke(Store);
        World = new World(new WorldOptions { Preferences = Store, ScreenWidth = 1280, ScreenHeight = 720 });
        World.MakeCurrent();
        GameContent.Register(World);
        World.Scenes.Register("Level", w =>
        {
            _ = new SceneCamera { Position = new(22f, 19f, 11f), Euler = new(42f, -90f, 0f) };
            LS = LevelLoaderNode.Build();
            LS.restaurantPf = new Template("Restaurant", () => new GameObject("Restaurant"));
            LS.restaurants.Add(new GameObject("First Restaurant") { Transform = { Position = new(8f, 0f, 2f) } });
        });
        World.LoadSceneNow("Level");
        GameController.Level = level;
        Host = new HeadlessHost(World);
    }

    public World World { get; }

    public InMemoryPreferenceStore Store { get; }

    public HeadlessHost Host { get; }

    public LevelSpawner LS { get; private set; } = null!;

    public List<string> Warnings() =>
        [.. World.Log.History.Where(m => m.Type == LogType.Warning).Select(m => m.Text)];

    /// <summary>Stations stand-ins, for the reveal rules that only count them.</summary>
    public void AddStations(int count)
    {
        for (int i = 0; i < count; i++) LS.rodsList.Add(new GameObject("Station"));
    }

    public void AddRestaurants(int count)
    {
        for (int i = 0; i < count; i++) LS.restaurants.Add(new GameObject("Restaurant"));
    }
}
