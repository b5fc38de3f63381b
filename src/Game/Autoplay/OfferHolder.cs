using SushiBelt.Engine;

namespace SushiBelt.Game.Autoplay;

/// <summary>An object that may carry an offer, with its offering behaviours looked up once, when the level's targets are gathered.</summary>
public readonly struct OfferHolder(GameObject obj)
{
    private readonly Slot? slot = obj.GetComponent<Slot>();
    private readonly GroundSlot? land = obj.GetComponent<GroundSlot>();
    private readonly Box? box = obj.GetComponent<Box>();
    private readonly FisherParent? station = obj.GetComponent<FisherParent>();
    private readonly UIButton? button = obj.GetComponent<UIButton>();

    public GameObject Object { get; } = obj;

    /// <summary>Whether the object carries any offering behaviour at all.</summary>
    public bool Offers => slot is not null || land is not null || box is not null || station is not null || button is not null;

    public Slot? Slot => Live(slot);

    public GroundSlot? Land => Live(land);

    public Box? Box => Live(box);

    public FisherParent? Station => Live(station);

    public UIButton? Button => Live(button);

    // One removed since is looked up again, as a fresh look-up would find a later one of the same kind.
    private T? Live<T>(T? known) where T : Component => known is null ? null : known.IsDestroyed ? Object.GetComponent<T>() : known;
}
