using System.Collections.Frozen;

namespace SushiBelt.Game;

/// <summary>The registered default of every persisted key; a default's type fixes how its key is stored.</summary>
public static class DataDefaults
{
    public static readonly FrozenDictionary<Data, object> All = new Dictionary<Data, object>
    {
        [Data.IsWin] = true,
        [Data.Score] = 0f,
        [Data.Best] = 0f,
        [Data.Level] = 1,
        [Data.Diamond] = 0,
        [Data.Coin] = 0,
        [Data.PlayerName] = "Player",
        [Data.IsVibration] = true,
        [Data.PlayerSkinIdx] = 0,
        [Data.LevelIdx] = -1,
        [Data.Money] = 50f,
        [Data.BoatPrice] = 50f,
        [Data.AvailableChairs] = 0,
        [Data.BoughtLands] = 1,
        [Data.ConSpd] = 0,
        [Data.Profit] = 0,
    }.ToFrozenDictionary();
}
