using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The per-frame tap handling.</summary>
public sealed partial class GameController
{
    /// <summary>Moves the hand cursor to the pointer every frame.</summary>
    public void UseRaycast()
    {
        GameObject? hand = A.CC.hand;
        if (!EngineObject.IsAlive(hand)) return;
        hand!.Transform.Position = MP;
    }
}
