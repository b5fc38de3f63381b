using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The chair slots of one restaurant and the count of customers it may still send out.</summary>
public sealed class ChairsManager : Singleton<ChairsManager>
{
    public List<GameObject> chairs = [];
    public int availableChairs;

    // The slots' parts, index for index with chairs; a slot put in chairs later is looked up when first met.
    private readonly List<ChairSlot> parts = [];

    protected override void Start()
    {
        availableChairs = 4;
        for (int i = 0; i < tf.ChildCount; i++)
        {
            GameObject slot = tf.GetChild(i).GameObject;
            chairs.Add(slot);
            slot.SetActive(true);
            SetOff(PartsAt(chairs.Count - 1));
        }
    }

    protected override void Update() => SetAvailableChairs();

    /// <summary>Every chair is in service and offers no purchase.</summary>
    public void SetAvailableChairs()
    {
        for (int i = 0; i < chairs.Count; i++)
        {
            ChairSlot slot = PartsAt(i);
            SetOff(slot);
            if (slot.Chair is { } chair) chair.isBought = true;
        }
    }

    private ChairSlot PartsAt(int i)
    {
        while (parts.Count <= i) parts.Add(ChairSlot.Of(chairs[parts.Count]));
        if (!ReferenceEquals(parts[i].Slot, chairs[i])) parts[i] = ChairSlot.Of(chairs[i]);
        return parts[i];
    }

    private static void SetOff(in ChairSlot slot)
    {
        if (slot.Renderer is { } renderer) renderer.Enabled = false;
        slot.Widget.SetActive(false);
    }
}
