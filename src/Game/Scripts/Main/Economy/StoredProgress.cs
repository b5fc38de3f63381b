using System.Globalization;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>What a level is built from: the stored counts and amounts, each inside the range a level can hold.</summary>
public readonly record struct StoredProgress(int Level, int FisherCount, int BoughtLands, float Money, float BoatPrice)
{
    /// <summary>
    /// Reads the store without writing it. One log line names every stored value out of range, the stations'
    /// levels and prices and the boat level included, which their owners bring into range as they read them.
    /// </summary>
    public static StoredProgress Read(LevelSpawner economy)
    {
        IPreferenceStore store = World.Current.Preferences;
        var notes = new RangeNotes();
        int level = notes.Int(Data.Level.Key(), Data.Level.I(), StoredRanges.Level);
        int fisherCount = notes.Int("FisherCount", store.GetInt("FisherCount", 0), StoredRanges.FisherCount);
        int boughtLands = notes.Int(Data.BoughtLands.Key(), Data.BoughtLands.I(), StoredRanges.BoughtLands);
        for (int i = 0; i < fisherCount; i++)
        {
            string idx = i.ToString(CultureInfo.InvariantCulture);
            int fisherLvl = notes.Int("FisherLvl" + idx, store.GetInt("FisherLvl" + idx, 0), StoredRanges.FisherLvl);
            int cookLvl = notes.Int("CookLvl" + idx, store.GetInt("CookLvl" + idx, 0), StoredRanges.CookLvl);
            int station = i;
            notes.Float("FisherPrice" + idx, store.GetFloat("FisherPrice" + idx, 0f),
                p => StoredRanges.FisherPrice(p, economy, level, station, fisherLvl));
            notes.Float("CookPrice" + idx, store.GetFloat("CookPrice" + idx, 0f),
                p => StoredRanges.CookPrice(p, economy, level, station, cookLvl));
        }
        int boatLvl = notes.Int("BoatLvl", store.GetInt("BoatLvl", 0), StoredRanges.BoatLvl);
        float boatPrice = notes.Float(Data.BoatPrice.Key(), Data.BoatPrice.F(), p => StoredRanges.BoatPrice(p, boatLvl));
        float money = notes.Float(Data.Money.Key(), Data.Money.F(), StoredRanges.Money);
        notes.Log(World.Current.Log);
        return new StoredProgress(level, fisherCount, boughtLands, money, boatPrice);
    }
}
