using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The per-frame tap handling: so far only the hand cursor.</summary>
public sealed partial class GameController
{
    /// <summary>
    /// The hand cursor follows the pointer and flicks on every tap. No ray is cast yet, so a tap collects no
    /// money and buys nothing.
    /// </summary>
    public void UseRaycast()
    {
        GameObject? hand = A.CC.hand;
        if (!EngineObject.IsAlive(hand)) return;
        hand!.Transform.Position = MP;
        if (IsDown) hand.GetComponent<Animator>()?.SetTrigger("Click");
    }
}
