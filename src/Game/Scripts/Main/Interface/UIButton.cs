namespace SushiBelt.Game;

/// <summary>Any on-screen button of the game; its type decides what a click does.</summary>
public sealed class UIButton : MB
{
    public UIButtonType type;
}
