using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The counter on the collect button: the money waiting on the first boat.</summary>
public sealed class CollectBtn : MB
{
    public Text? moneyTxt;
    public Boat? currentBoat;
}
