using System.Numerics;
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Production;

/// <summary>
/// A level loader with the shipped station and fish templates, a factory holding one plain sushi template per
/// kind, and stations built from stored counts, run on the headless host at 60 frames a second; the first frame has run.
/// </summary>
internal sealed class StationRun
{
    public StationRun(int stations, Action<IPreferenceStore>? store = null, int level = 1)
    {
        Store = new InMemoryPreferenceStore();
        store?.Invoke(Store);
        World = new World(new WorldOptions { Preferences = Store });
        World.MakeCurrent();
        GameContent.Register(World);
        GameController.Level = level;
        var sushi = new Template("Test Sushi", () => new Node("Sushi").With(new Sushi()));
        new GameObject("Factory").AddComponent(new Factory { sushis = [.. Enumerable.Repeat(sushi, Palette.Kinds.Length)] });
        Hand = new GameObject("Hand");
        Hand.SetActive(false);
        Ls = new GameObject("Level").AddComponent(new LevelSpawner
        {
            rodPf = World.Resources.Load<Template>("Stations/Station"),
            fishPf = World.Resources.Load<Template>("Stations/PondFish"),
            handTutorial = Hand,
        });
        Host = new HeadlessHost(World);
        Ls.InstantiateRods(0, stations, false);
        Host.Frame();
    }

    public InMemoryPreferenceStore Store { get; }

    public World World { get; }

    public HeadlessHost Host { get; }

    public LevelSpawner Ls { get; }

    public GameObject Hand { get; }

    public FisherParent Station(int i) => Ls.rodsList[i].GetComponent<FisherParent>()!;

    public Cook Cook(int i) => Station(i).cook!.GetComponent<Cook>()!;

    public FisherMan Fisherman(int i) => Station(i).fisherMan!;

    /// <summary>A caught fish of kind 0 placed at <paramref name="at"/>, as the fisherman leaves it.</summary>
    public Fish Caught(Vector3 at, FisherParent? by = null)
    {
        Fish fish = World.Resources.Load<Template>("Stations/CaughtFish")!.Instantiate<Fish>(at, Quaternion.Identity);
        fish.inPond = false;
        fish.rb!.IsKinematic = true;
        fish.parent = by;
        return fish;
    }
}
