using System.Numerics;
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Restaurant;

/// <summary>The shipped dining area (restaurant, customer manager, waypoints) and a level loader in a fresh world.</summary>
internal sealed class DiningRig
{
    public DiningRig(bool restaurantDeploys = true)
    {
        World = new World();
        World.MakeCurrent();
        GameContent.Register(World);
        Host = new HeadlessHost(World);
        World.Scenes.Register("Dining", _ =>
        {
            DiningArea.Build();
            DiningArea.Wire(new Node<LevelSpawner>("LevelSpawner").Component);
        });
        World.LoadSceneNow("Dining");
        GameController.Level = 1;
        GameController.Money = 0f;
        Restaurant = World.FindObjectOfType<Game.Restaurant>()!;
        Restaurant.Enabled = restaurantDeploys;
        // A disabled restaurant never starts, so it registers here as its start would.
        if (!restaurantDeploys) LS.restaurants.Add(Restaurant.go);
        Chairs = [.. Restaurant.chairsManager!.GetComponentsInChildren<Chair>()];
        Host.Frame();
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public Game.Restaurant Restaurant { get; }

    public List<Chair> Chairs { get; }

    public static CostumerManager Manager => CostumerManager.Instance;

    public static LevelSpawner LS => A.LS;

    /// <summary>A customer standing at <paramref name="position"/>, known to the manager, with no route yet.</summary>
    public Costumer Customer(Vector3 position, float dly = 0f)
    {
        Costumer cost = Resources.Load<Template>(CostumerTemplate.Folder + CostumerTemplate.Looks[0].Name)!
            .Instantiate<Costumer>(position, Quaternion.Identity, Manager.tf);
        cost.dly = dly;
        Manager.costumers.Add(cost);
        return cost;
    }

    /// <summary>
    /// A customer that has waited a frame (its order is 99), then stood at its seat at <paramref name="chair"/>
    /// while the other chairs were full, and arrived there.
    /// </summary>
    public Costumer SeatedAt(Chair chair)
    {
        Costumer cost = Customer(new Vector3(50f, 0.6f, 50f));
        Host.Frame();
        foreach (Chair other in Chairs) other.maxCostumers = other == chair ? 1 : 0;
        cost.tf.Position = chair.chairEatPos + new Vector3(2.2f, 0f, 0f);
        Host.Frame();
        Assert.Same(chair, cost.chair);
        Host.Frame();
        Assert.True(cost.isAdded);
        return cost;
    }

    /// <summary>A piece of sushi on the belt, in the live list.</summary>
    public static Sushi Piece(int kind, Vector3 position, float price)
    {
        var obj = new GameObject("Sushi " + kind);
        obj.Transform.Position = position;
        Sushi piece = obj.AddComponent(new Sushi { sushiIdx = kind, price = price, airT = 0.3f });
        LS.sushiss.Add(obj);
        return piece;
    }

    public static string Count(Costumer cost) => cost.myCanvas!.Find("CountTxt")!.GameObject.GetComponent<Text>()!.text;
}
