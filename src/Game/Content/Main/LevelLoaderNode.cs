using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// The level loader of "Main" with everything it builds from: the templates by their paths (a path no one
/// registered is logged by name and the level goes on without that part), the stations' parent, the tutorial
/// hand and the four environments, one per level in turn.
/// </summary>
internal static class LevelLoaderNode
{
    public static LevelSpawner Build()
    {
        Node rods = new("Rods");
        var environments = new Node("Environments")
        {
            Children = { BeachEnvironment.Build(), HarbourEnvironment.Build(), SnowEnvironment.Build(), NightMarketEnvironment.Build() },
        };
        var spawner = new LevelSpawner
        {
            levels = [new(), new(), new(), new()],
            rodParent = rods.Transform,
            rodPf = Resources.Load<Template>(StationTemplate.Path),
            fishPf = Resources.Load<Template>(FishTemplates.PondPath),
            slotPf = Resources.Load<Template>(SlotTemplate.Path),
            landSlot = Resources.Load<Template>(LandSlotTemplate.Path),
            boxPackPf = Resources.Load<Template>(BoxPackTemplate.Path),
            handTutorial = TutorialHand.Build(),
        };
        foreach (Node environment in environments.Children) spawner.environments.Add(environment);
        _ = new Node("LevelSpawner") { Children = { rods, environments } }.With(spawner);
        return spawner;
    }
}
