using System.Collections;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>A restaurant: it keeps its customers coming, asking for a new one whenever one of its slots is free.</summary>
public sealed class Restaurant : MB
{
    [Required] public ChairsManager? chairsManager;
    private readonly ReusableRoutine deploy;

    public Restaurant() => deploy = new ReusableRoutine(Deploy);

    protected override void Start() => A.LS.restaurants.Add(go);

    // A routine that would end at once is not started: the same outcome without a routine a frame.
    protected override void Update()
    {
        if (chairsManager is not null && chairsManager.availableChairs > 0) StartCoroutine(deploy);
    }

    /// <summary>Takes a free slot at once, so routines started on following frames never overdraw it, then spawns.</summary>
    public IEnumerator Deploy()
    {
        if (chairsManager is null || chairsManager.availableChairs <= 0) yield break;
        chairsManager.availableChairs--;
        yield return A.Wfs01;
        CostumerManager.Instance.DeployCostumers(1, chairsManager);
    }
}
