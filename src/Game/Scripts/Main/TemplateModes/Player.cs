namespace SushiBelt.Game;

/// <summary>The player's character in the template modes.</summary>
public sealed class Player : Character
{
    protected override void Update()
    {
        if (IsDown) mp = MP;
    }

    public void MouseButtonDown() => mp = MP;
}
