using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The chair slots of one restaurant and the count of customers it may still send out.</summary>
public sealed class ChairsManager : Singleton<ChairsManager>
{
    public List<GameObject> chairs = [];
    public int availableChairs;

    protected override void Start()
    {
        availableChairs = 4;
        for (int i = 0; i < tf.ChildCount; i++)
        {
            GameObject slot = tf.GetChild(i).GameObject;
            chairs.Add(slot);
            slot.SetActive(true);
            SetOff(slot);
        }
    }

    protected override void Update() => SetAvailableChairs();

    /// <summary>Every chair is in service and offers no purchase.</summary>
    public void SetAvailableChairs()
    {
        for (int i = 0; i < chairs.Count; i++)
        {
            GameObject slot = chairs[i];
            SetOff(slot);
            if (slot.Transform.GetChild(0).GameObject.GetComponent<Chair>() is { } chair) chair.isBought = true;
        }
    }

    private static void SetOff(GameObject slot)
    {
        if (slot.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = false;
        slot.Transform.GetChild(1).GameObject.SetActive(false);
    }
}
