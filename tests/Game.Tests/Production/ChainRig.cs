using System.Numerics;
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Production;

/// <summary>
/// A fresh world with the game's templates, a level loader holding the price label, and frames of exactly one
/// physics step, so a test counts steps and seconds alike.
/// </summary>
internal sealed class ChainRig
{
    public ChainRig()
    {
        World = new World();
        World.MakeCurrent();
        GameContent.Register(World);
        Host = new HeadlessHost(World, Clock.FixedStep);
        Spawner = new GameObject("LevelSpawner").AddComponent<LevelSpawner>();
        Spawner.priceTxtPf = Resources.Load<Template>(PriceLabelTemplate.Path);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public LevelSpawner Spawner { get; }

    public void Steps(int count) => Host.RunFrames(count);

    public static Sushi MakeSushi(Vector3 at, int kind = 0, float price = 1f)
    {
        Sushi sushi = Resources.Load<Template>(SushiTemplate.Path(kind))!.Instantiate(at, Quaternion.Identity).GetComponent<Sushi>()!;
        sushi.sushiIdx = kind;
        sushi.price = price;
        return sushi;
    }

    /// <summary>
    /// A caught fish of <paramref name="kind"/> from the shipped template, kinematic as the fisherman leaves it unless
    /// <paramref name="dynamic"/>, its rise already over so it stays on the height it is placed at.
    /// </summary>
    public static Fish MakeFish(Vector3 at, int kind = 0, float price = 1f, bool dynamic = false)
    {
        Fish fish = Resources.Load<Template>(FishTemplates.CaughtPath)!.Instantiate<Fish>(at, Quaternion.Identity);
        fish.inPond = false;
        fish.fishIdx = kind;
        fish.price = price;
        fish.curve = null;
        fish.rb!.IsKinematic = !dynamic;
        return fish;
    }

    /// <summary>A pond fish from the shipped template, swimming on its height.</summary>
    public static Fish MakePondFish(Vector3 at) =>
        Resources.Load<Template>(FishTemplates.PondPath)!.Instantiate<Fish>(at, Quaternion.Identity);

    public static Conveyor MakeBelt(Conveyor.Direction direction, bool isLeft = false, float length = 20f)
    {
        var belt = new BeltNode("Belt", length, direction, isLeft);
        return belt.GameObject.GetComponent<Conveyor>()!;
    }

    /// <summary>Where a rider lies on a belt standing at the origin.</summary>
    public static Vector3 OnBelt => new(0f, BeltNode.SurfaceHeight, 0f);
}
