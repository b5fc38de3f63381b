using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Autoplay;

/// <summary>
/// What the scripted player taps next, in this order: Play while the start menu shows; a bill pile (every pile is collected as soon as it lies
/// there); the next level as soon as its button is offered, then its confirmation, up to the last level the targets
/// table names (past it every target repeats the last one while the money carried over already pays it, so moving on
/// would only reload the same level again and again); the permanent profit upgrade
/// whenever ten diamonds are in hand; otherwise the cheapest purchase the money pays for: a station (its slot or its
/// box pack), a fisher or cook level, a boat level, a chair or the land. Each of those raises the income. A purchase
/// behind a panel takes two taps, one to open the panel and one on its buy button. Only what can be seen and hit at
/// the point tapped is tapped, so a hidden, covered or off-screen target is passed over.
/// </summary>
public sealed class AutoPlayPolicy
{
    private readonly List<Offer> offers = new(32);

    internal bool TryNext(World world, PlayTargets targets, out Vector2 point)
    {
        Camera? camera = Camera.Main;
        point = default;
        if (camera is null) return false;
        var look = new TapCheck(world, camera);
        return TryPlay(targets, look, out point)
            || TryBill(targets, look, out point)
            || TryNextLevel(targets, look, out point)
            || TryPermanent(targets, look, out point)
            || TryCheapest(targets, look, out point);
    }

    private static bool TryPlay(PlayTargets targets, TapCheck look, out Vector2 point)
    {
        point = default;
        return targets.Play is { IsDestroyed: false } play && play.GameObject.ActiveInHierarchy && look.TryButton(play, out point);
    }

    private static bool TryBill(PlayTargets targets, TapCheck look, out Vector2 point)
    {
        point = default;
        IReadOnlyList<Chair> chairs = targets.Chairs;
        for (int i = 0; i < chairs.Count; i++)
        {
            Chair chair = chairs[i];
            if (chair.IsDestroyed || !chair.IsActiveAndEnabled || chair.isCollectDollar) continue;
            for (int d = chair.dollars.Count - 1; d >= 0; d--)
            {
                if (look.TryBill(chair, chair.dollars[d], out point)) return true;
            }
        }
        return false;
    }

    private static bool TryNextLevel(PlayTargets targets, TapCheck look, out Vector2 point)
    {
        point = default;
        if (PlayTargets.Active(targets.NextLevel) is not { } next) return false;
        bool movesOn = StoredRanges.Level(GameController.Level) <= A.LS.nextLvlReq.Count;
        if (next.popupTf is { } popup && popup.GameObject.ActiveInHierarchy)
        {
            Button? go = popup.Find(Content.HudShop.GoButton)?.GameObject.GetComponent<Button>();
            Button? close = popup.Find(Content.HudShop.CloseButton)?.GameObject.GetComponent<Button>();
            // Once the money is gone again, or past the last level, the question is put away.
            return (movesOn && look.TryButton(go, out point)) || look.TryButton(close, out point);
        }
        return movesOn && look.TryButton(next.nextBtn, out point);
    }

    private static bool TryPermanent(PlayTargets targets, TapCheck look, out Vector2 point)
    {
        point = default;
        if (PlayTargets.Active(targets.Permanent) is not { popup: { } popup } upgrades) return false;
        bool canBuy = GameController.Diamond >= PermaUpgrades.Price;
        if (popup.ActiveInHierarchy) return canBuy ? look.TryButton(upgrades.profitBtn, out point) : look.TryButton(upgrades.xBtn, out point);
        return canBuy && look.TryButton(upgrades.Transform.Find(Content.HudShop.OpenButton)?.GameObject.GetComponent<Button>(), out point);
    }

    private bool TryCheapest(PlayTargets targets, TapCheck look, out Vector2 point)
    {
        point = default;
        offers.Clear();
        Offers.Collect(targets.OfferHolders, offers);
        offers.Sort(static (a, b) => a.Price.CompareTo(b.Price));
        float money = GameController.Money;
        for (int i = 0; i < offers.Count && offers[i].Price <= money; i++)
        {
            Offer offer = offers[i];
            if (offer.Panel is { } panel && panel.ActiveInHierarchy)
            {
                if (look.TryButton(offer.Buy, out point)) return true;
                continue;
            }
            if (offer.Opener is { } opener && look.TryTarget(opener, out point)) return true;
        }
        return false;
    }
}
