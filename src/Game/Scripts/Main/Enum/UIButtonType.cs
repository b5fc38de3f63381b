namespace SushiBelt.Game;

/// <summary>What a click on an on-screen button does.</summary>
public enum UIButtonType
{
    Pause = 0,
    Settings = 1,
    Replay = 2,
    Resume = 3,
    Play = 4,
    Save = 5,
    Done = 6,
    Clear = 7,
    Fisher = 8,
    Courier = 9,
    BuyFisherLvl = 10,
    BuyFisher = 11,
    BuyBoat = 12,
    Collect = 13,
    BuyChair = 14,
    OpenFisher = 15,
    OpenChef = 16,
    BuyLand = 17,
}
