using SushiBelt.Engine;

namespace SushiBelt.Game.Autoplay;

/// <summary>
/// The level's objects the scripted player looks at, found by one scan of the scene and kept until the scene is
/// reloaded or a station or restaurant is added (the only objects with offers or chairs made during a level), so a
/// frame does not walk every object of the scene. Kept in the scene's creation order, as a scan would find them.
/// </summary>
internal sealed class PlayTargets
{
    private readonly List<OfferHolder> offerHolders = new(64);
    private readonly List<Chair> chairs = new(16);
    private int stations = -1;
    private int restaurants = -1;

    public LevelSpawner? Spawner { get; private set; }

    public NextLvlBtn? NextLevel { get; private set; }

    public PermaUpgrades? Permanent { get; private set; }

    /// <summary>The start menu's Play button.</summary>
    public Button? Play { get; private set; }

    /// <summary>Objects that carry a slot, land, box, station or button: an offer, when active.</summary>
    public IReadOnlyList<OfferHolder> OfferHolders => offerHolders;

    public IReadOnlyList<Chair> Chairs => chairs;

    /// <summary>Brings the lists up to date; false when no level is loaded.</summary>
    public bool Refresh(World world)
    {
        if (Spawner is null || Spawner.IsDestroyed)
        {
            Spawner = world.FindObjectOfType<LevelSpawner>(includeInactive: true);
            stations = -1;
        }
        if (Spawner is null) return false;
        if (stations == Spawner.rodsList.Count && restaurants == Spawner.restaurants.Count) return true;
        stations = Spawner.rodsList.Count;
        restaurants = Spawner.restaurants.Count;
        NextLevel = world.FindObjectOfType<NextLvlBtn>(includeInactive: true);
        Permanent = world.FindObjectOfType<PermaUpgrades>(includeInactive: true);
        Play = null;
        offerHolders.Clear();
        chairs.Clear();
        IReadOnlyList<GameObject> objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject obj = objects[i];
            if (obj.IsDestroyed) continue;
            if (obj.GetComponent<Chair>() is { } chair) chairs.Add(chair);
            var holder = new OfferHolder(obj);
            if (holder.Offers) offerHolders.Add(holder);
            if (obj.GetComponent<UIButton>() is { type: UIButtonType.Play }) Play = obj.GetComponent<Button>();
        }
        return true;
    }

    /// <summary>What a search of the active objects would give: the behaviour when it is active and enabled.</summary>
    public static T? Active<T>(T? behaviour) where T : Behaviour => behaviour is { IsDestroyed: false, IsActiveAndEnabled: true } ? behaviour : null;
}
