using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The counter of the money all fishing stations together earn per second.</summary>
public sealed class NetIncome : MB
{
    public Text? incomeTxt;
    public float netIncome;
}
