namespace SushiBelt.Game;

/// <summary>Whether a purchase box or upgrade panel deals in fishers or chefs.</summary>
public enum BtnType
{
    fisher = 0,
    chef = 1,
}
