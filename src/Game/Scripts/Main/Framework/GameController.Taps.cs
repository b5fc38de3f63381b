using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The per-frame tap handling.</summary>
public sealed partial class GameController
{
    /// <summary>
    /// A tap on a purchase box opens its panel and one on a bill pile collects it; the ray passes through the
    /// "Default" layer, so scenery never hides them. The hand cursor follows the pointer and flicks on every tap.
    /// </summary>
    public void UseRaycast()
    {
        Camera? cam = Camera.Main;
        if (cam is not null && Physics.Raycast(cam.ScreenPointToRay(MP), out RaycastHit hit, TapTargets.RayLength, TapTargets.RayMask))
        {
            GameObject target = hit.GameObject;
            if (target.CompareTag(TapTargets.BoxTag)) TapBox(target);
            else if (target.CompareTag(TapTargets.DollarTag) && IsDown)
            {
                Chair? chair = target.Parent(1)?.GameObject.GetComponent<Chair>();
                if (chair is not null) chair.isCollectDollar = true;
            }
        }
        GameObject? hand = A.CC.hand;
        if (!EngineObject.IsAlive(hand)) return;
        hand!.Transform.Position = MP;
        if (IsDown) hand.GetComponent<Animator>()?.SetTrigger("Click");
    }

    private static void TapBox(GameObject target)
    {
        Box? box = target.Parent(1)?.GameObject.GetComponent<Box>();
        if (box is null) return;
        if (IsDown) box.OnBoxClick();
        box.onBox = true;
    }
}
