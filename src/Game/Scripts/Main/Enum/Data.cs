namespace SushiBelt.Game;

/// <summary>The persisted keys; each is stored under its own name.</summary>
public enum Data
{
    IsWin = 0,
    Score = 1,
    Best = 2,
    Level = 3,
    Diamond = 4,
    Coin = 5,
    PlayerName = 6,
    IsVibration = 7,
    PlayerSkinIdx = 8,
    LevelIdx = 9,
    Money = 10,
    BoatPrice = 11,
    AvailableChairs = 12,
    BoughtLands = 13,
    ConSpd = 14,
    Profit = 15,
}
