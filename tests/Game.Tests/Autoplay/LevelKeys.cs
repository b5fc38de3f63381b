using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Autoplay;

/// <summary>What the store holds of the values a level change keeps, and of the keys it clears.</summary>
internal readonly record struct LevelKeys(float Money, int BoatLvl, float BoatPrice, int AvailableChairs, int Profit, int ConSpd, int Diamond, int Level)
{
    /// <summary>The values as the game reads them from the current world's store, defaults for keys not yet written.</summary>
    public static LevelKeys Of(IPreferenceStore store) => new(
        Data.Money.F(), store.GetInt(Boat.LevelKey, 0), Data.BoatPrice.F(), Data.AvailableChairs.I(),
        Data.Profit.I(), Data.ConSpd.I(), Data.Diamond.I(), Data.Level.I());

    /// <summary>Every per-station key of every slot, the station count and the land, as "key=value" where one is not cleared.</summary>
    public static List<string> NotCleared(IPreferenceStore store)
    {
        var left = new List<string>();
        for (int i = 0; i < StoredRanges.SlotCount; i++)
        {
            Check(GameController.FisherLvlKey(i), store.GetInt(GameController.FisherLvlKey(i), 0), 0);
            Check(GameController.CookLvlKey(i), store.GetInt(GameController.CookLvlKey(i), 0), 0);
            Check(GameController.FisherPriceKey(i), store.GetFloat(GameController.FisherPriceKey(i), 0f), 0f);
            Check(GameController.CookPriceKey(i), store.GetFloat(GameController.CookPriceKey(i), 0f), 0f);
        }
        Check(GameController.FisherCountKey, store.GetInt(GameController.FisherCountKey, 0), 0);
        Check(Data.BoughtLands.Key(), store.GetInt(Data.BoughtLands.Key(), 1), 1);
        return left;

        void Check<T>(string key, T value, T cleared)
        {
            if (!EqualityComparer<T>.Default.Equals(value, cleared)) left.Add($"{key}={value}");
        }
    }
}
