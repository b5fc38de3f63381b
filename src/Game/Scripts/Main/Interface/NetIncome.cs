/*
 * Adds up dollarPerFish over the level's stations each frame and rewrites the text only when the
 * sum changes.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The counter of the money all fishing stations together earn per second.</summary>
public sealed class NetIncome : MB
{
    public Text? incomeTxt;
    public float netIncome;

    /// <summary>
    /// NaN equals no real sum, so even a first total of 0 is written.
    /// </summary>
    private float shown = float.NaN;

    protected override void Update()
    {
        List<GameObject> rods = A.LS.rodsList;
        float sum = 0f;
        for (int i = 0; i < rods.Count; i++)
        {
            // An entry without a FisherParent adds nothing to the sum.
            FisherParent? station = rods[i].GetComponent<FisherParent>();
            if (station is not null) sum += station.dollarPerFish;
        }
        netIncome = sum;
        if (incomeTxt is null || sum.Equals(shown)) return;
        shown = sum;
        incomeTxt.text = LevelSpawner.AbbrevationUtility.AbbreviateNumber(sum) + "$/Sec";
    }
}
