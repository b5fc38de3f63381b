namespace SushiBelt.Game;

/// <summary>
/// The ranges a level can be built from. A stored value outside them (a damaged or hand-edited store) is read as
/// the nearest value the level can hold; the store itself keeps what it holds until the player buys something.
/// </summary>
public static class StoredRanges
{
    public const int SlotCount = 7;
    public const int LandSlotCount = 1;
    public const int MaxFisherLvl = 20;
    public const int MaxCookLvl = 29;
    public const int MaxBoatLvl = 8;

    /// <summary>The highest level whose table offset 4 × (L − 1) still fits an int.</summary>
    public const int MaxLevel = int.MaxValue / 4;

    public const float FirstBoatPrice = 50f;

    public static int Level(int stored) => Math.Clamp(stored, 1, MaxLevel);

    /// <summary>Stations: one per station slot at most.</summary>
    public static int FisherCount(int stored) => Math.Clamp(stored, 0, SlotCount);

    /// <summary>Restaurants, the first one included: one more per land slot at most.</summary>
    public static int BoughtLands(int stored) => Math.Clamp(stored, 1, 1 + LandSlotCount);

    /// <summary>A bought station fishes at level 1 at least.</summary>
    public static int FisherLvl(int stored) => Math.Clamp(stored, 1, MaxFisherLvl);

    public static int CookLvl(int stored) => Math.Clamp(stored, 0, MaxCookLvl);

    public static int BoatLvl(int stored) => Math.Clamp(stored, 0, MaxBoatLvl);

    /// <summary>A stored next fisher price, or, when it is not a number, the price the fisher level implies.</summary>
    public static float FisherPrice(float stored, LevelSpawner economy, int level, int i, int fisherLvl) =>
        float.IsFinite(stored) ? stored
        : fisherLvl <= 1 ? economy.FirstFisherPrice(level, i)
        : economy.FisherPrice(level, i, fisherLvl);

    /// <summary>A stored next cook price, or, when it is not a number, the price the cook level implies.</summary>
    public static float CookPrice(float stored, LevelSpawner economy, int level, int i, int cookLvl) =>
        float.IsFinite(stored) ? stored
        : cookLvl <= 0 ? economy.FirstCookPrice(level, i)
        : economy.CookPrice(level, i, cookLvl);

    /// <summary>A stored boat price, or, when it is not a number, the price the boat level implies (×10 per level).</summary>
    public static float BoatPrice(float stored, int boatLvl) =>
        float.IsFinite(stored) ? stored : FirstBoatPrice * MathF.Pow(10f, boatLvl);

    /// <summary>Money that is not a finite number reads as a new player's money; a debt is kept as stored.</summary>
    public static float Money(float stored) => float.IsFinite(stored) ? stored : (float)DataDefaults.All[Data.Money];
}
