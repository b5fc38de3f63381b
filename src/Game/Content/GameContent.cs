using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// The catalog of everything the game authors: its scenes, and the templates it loads by resource path. It is
/// the one place to add either; <see cref="Register"/> makes them known to a world, and the test of shipped
/// content builds and runs every entry. Builders live in folders by family (Main, Hud, Stations, Restaurants,
/// Customers, Boats; the engine's demonstration scenes in Dev) and are written with the kit (<see cref="Node"/>).
/// Paths the code already asks for whose content comes later: "Sushis" (one template per sushi kind, in kind
/// order, e.g. "Sushis/0"), "Main/FollowName", "Main/AddScore" and "Shop" (building templates, "Shop/…").
/// </summary>
public static class GameContent
{
    /// <summary>The scene the game opens in.</summary>
    public const string FirstScene = MainScene.Name;

    public static readonly IReadOnlyList<SceneEntry> Scenes =
    [
        new(MainScene.Name, MainScene.Build),
        new(MeshGalleryScene.Name, MeshGalleryScene.Build),
        new(ShowcaseScene.Name, ShowcaseScene.Build),
    ];

    public static readonly IReadOnlyList<TemplateEntry> Templates =
    [
        new(EffectTemplate.Path, EffectTemplate.Build),
        new(SlotTemplate.Path, SlotTemplate.Build),
        new(LandSlotTemplate.Path, LandSlotTemplate.Build),
        new(BoxPackTemplate.Path, BoxPackTemplate.Build),
        new(FishTemplates.PondPath, FishTemplates.BuildPond),
        new(FishTemplates.CaughtPath, FishTemplates.BuildCaught, Pooled: true),
        new(StationTemplate.Path, StationTemplate.Build),
        new(PriceLabelTemplate.Path, PriceLabelTemplate.Build, Pooled: true),
        .. Enumerable.Range(0, SushiTemplate.KindCount).Select(k => new TemplateEntry(SushiTemplate.Path(k), () => SushiTemplate.Build(k), Pooled: true)),
        new(RestaurantTemplate.Path, RestaurantTemplate.Build),
        new(DollarTemplate.Path, DollarTemplate.Build),
        new(MoneyPopTemplate.Path, MoneyPopTemplate.Build, Pooled: true),
        new(EatPopTemplate.Path, EatPopTemplate.Build, Pooled: true),
        .. CostumerTemplate.Entries(),
    ];

    public static void Register(World world)
    {
        for (int i = 0; i < Scenes.Count; i++) world.Scenes.Register(Scenes[i].Name, Scenes[i].Build);
        for (int i = 0; i < Templates.Count; i++) world.Resources.Register(Templates[i].Path, new Template(Templates[i].Path, Templates[i].Build, Templates[i].Pooled));
    }
}
