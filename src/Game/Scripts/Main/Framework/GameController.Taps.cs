using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The per-frame tap handling.</summary>
public sealed partial class GameController
{
    /// <summary>The hand cursor follows the pointer and flicks on every tap.</summary>
    public void UseRaycast()
    {
        GameObject? hand = A.CC.hand;
        if (!EngineObject.IsAlive(hand)) return;
        hand!.Transform.Position = MP;
        if (IsDown) hand.GetComponent<Animator>()?.SetTrigger("Click");
    }
}
