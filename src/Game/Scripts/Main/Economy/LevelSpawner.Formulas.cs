namespace SushiBelt.Game;

/// <remarks>
/// Prices, incomes, times and targets of a level L (L ≥ 1) and a station index i. Station tables are sliced four
/// entries per level, at b = 4 × (L − 1). From level 7 on several lookups fall past the end of their table; each
/// lookup then takes the table's last entry, so every level has finite prices and the game goes on at any level.
/// </remarks>
public sealed partial class LevelSpawner
{
    /// <summary>The price of station slot <paramref name="k"/> (1 … 7) of level <paramref name="level"/>.</summary>
    public float SlotPrice(int level, int k) => At(unlockCost, Offset(level) + k - 1);

    /// <summary>The price of box pack <paramref name="j"/> (0 … 15): the price of slot j + 1.</summary>
    public float BoxPackPrice(int level, int j) => At(unlockCost, Offset(level) + j);

    /// <summary>The fisher-level price while the station has no stored price of its own.</summary>
    public float FirstFisherPrice(int level, int i) => At(baseUpgradeCost, Offset(level) + i);

    /// <summary>The next fisher-level price once fisher level <paramref name="fisherLvl"/> has been bought.</summary>
    public float FisherPrice(int level, int i, int fisherLvl) =>
        MathF.Floor(FirstFisherPrice(level, i) * MathF.Pow(growthRate, fisherLvl));

    /// <summary>The cook-level price while the station has no stored price of its own.</summary>
    public float FirstCookPrice(int level, int i) => At(baseUpgradeCostChef, Offset(level) + i);

    /// <summary>The next cook-level price once cook level <paramref name="cookLvl"/> has been bought.</summary>
    public float CookPrice(int level, int i, int cookLvl) =>
        MathF.Floor(FirstCookPrice(level, i) * MathF.Pow(growthRate, cookLvl)) + cookLvl;

    /// <summary>What one fish of station <paramref name="i"/> earns; <paramref name="profit"/> is the stored Profit (10 per upgrade).</summary>
    public float IncomePerFish(int level, int i, int cookLvl, int profit)
    {
        float b = At(baseIncome, Offset(level) + i);
        return b * (cookLvl + 1) + b * (cookLvl + 1) * profit * 0.1f;
    }

    /// <summary>Seconds of one fishing cycle: 0.2 s less per fisher level, and 0.2 s more off at level 20.</summary>
    public float FishingCycleTime(int i, int fisherLvl) =>
        At(baseCd, i) - (0.2f * (fisherLvl - 1) + 0.2f * (fisherLvl / 20));

    /// <summary>Seconds to cook one fish: 0.1 s less per cook level from level 20 on.</summary>
    public float CookingTime(int i, int cookLvl) => At(baseCdChef, i) - (cookLvl < 20 ? 0f : 0.1f * (cookLvl - 19));

    /// <summary>What a boat pays for a fish of <paramref name="kind"/> caught at fisher level <paramref name="fisherLvl"/>.</summary>
    public float BoatFishValue(int kind, int fisherLvl)
    {
        float b = At(baseIncome, kind + 1);
        return b + b * fisherLvl * 0.07f;
    }

    /// <summary>The fish (and sushi) kind of station <paramref name="i"/>: one kind per station pair, two new kinds per level.</summary>
    public static int FishKind(int level, int i) => i / 2 + 2 * (level - 1);

    /// <summary>The price of the level's land (only every other table entry is used).</summary>
    public float LandPrice(int level) => At(landCost, 2 * (level - 1));

    /// <summary>The price of chair <paramref name="s"/> of a restaurant.</summary>
    public float ChairPrice(int s) => s + 1 < unlockCost.Count ? At(unlockCost, s + 1) * 0.125f : unlockCost[^1] / 5f;

    /// <summary>The money needed to move on from level <paramref name="level"/>.</summary>
    public float NextLevelTarget(int level) => At(nextLvlReq, level - 1);

    /// <summary>The income a box pack advertises (no level offset).</summary>
    public float BoxPackIncome(int j) => At(baseIncome, j);

    /// <summary>The seconds per fish a box pack advertises: fishing plus cooking (no level offset).</summary>
    public float BoxPackTime(int j) => At(baseCd, j) + At(baseCdChef, j);

    private static int Offset(int level) => 4 * (level - 1);

    private static float At(List<float> table, int index) => table[Math.Clamp(index, 0, table.Count - 1)];
}
