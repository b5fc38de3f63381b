using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The customer manager: it spawns customers for the restaurants, owns the waypoints they walk between, and keeps
/// the customers still in the scene. A customer's order lives on the customer, so it goes when the customer goes.
/// </summary>
public sealed class CostumerManager : Singleton<CostumerManager>
{
    [Required] public List<Template> costumerPfs = [];
    public List<Costumer> costumers = [];
    public List<Transform> reachPoints = [];
    [Required] public Transform? pointsParent;

    protected override void Start()
    {
        if (pointsParent is null) return;
        for (int i = 0; i < pointsParent.ChildCount; i++) reachPoints.Add(pointsParent.GetChild(i));
    }

    /// <summary>Spawns <paramref name="count"/> customers at the spawn point for the restaurant that owns <paramref name="chairManager"/>.</summary>
    public void DeployCostumers(int count, ChairsManager chairManager)
    {
        for (int i = 0; i < count; i++)
        {
            Template pf = costumerPfs[Rnd.RngIn(0, costumerPfs.Count - 1)];
            Costumer cost = pf.Instantiate<Costumer>(reachPoints[2].Position, System.Numerics.Quaternion.Identity, tf);
            costumers.Add(cost);
            cost.JoinAfterAMoment(reachPoints);
            cost.chairManager = chairManager;
        }
    }

    /// <summary>A customer hidden at the exit is never seen again: it leaves the list and the scene.</summary>
    public void Gone(Costumer cost)
    {
        costumers.Remove(cost);
        cost.go.Destroy();
    }
}
