using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Autoplay;

/// <summary>
/// Where on the screen a target is, as the camera shows it, and whether a tap there reaches it: a button must be
/// interactable and the topmost widget at its centre; a crate or a bill must be what the game's tap ray hits first.
/// </summary>
public readonly struct TapCheck(World world, Camera camera)
{
    public bool TryButton(Button? button, out Vector2 point)
    {
        point = default;
        return button is not null && button.IsInteractable() && TryTarget(button.GameObject, out point);
    }

    public bool TryTarget(GameObject target, out Vector2 point)
    {
        if (target.GetComponent<RectTransform>() is { } rect)
        {
            point = rect.GetScreenRect().Center;
            return OnScreen(point) && world.UI.Raycast(point) is { } hit && IsWithin(hit.Transform, target.Transform);
        }
        return TryRay(target.Transform.Position, out point, out GameObject? hitObject) && hitObject == target;
    }

    /// <summary>A bill of <paramref name="chair"/>'s pile: any bill of the same pile under the pointer collects it.</summary>
    public bool TryBill(Chair chair, GameObject bill, out Vector2 point) =>
        TryRay(bill.Transform.Position, out point, out GameObject? hit) && hit!.CompareTag(TapTargets.DollarTag)
        && hit.Parent(1)?.GameObject == chair.GameObject;

    private bool TryRay(Vector3 worldPoint, out Vector2 point, out GameObject? hit)
    {
        Vector3 screen = camera.WorldToScreenPoint(worldPoint);
        point = new Vector2(screen.X, screen.Y);
        hit = null;
        if (screen.Z <= 0f || !OnScreen(point) || UnderScreenWidget(point)) return false;
        if (!Physics.Raycast(camera.ScreenPointToRay(screen), out RaycastHit found, TapTargets.RayLength, TapTargets.RayMask)) return false;
        hit = found.GameObject;
        return true;
    }

    // A tap there would press the screen's widget as well: a player aims at what is not covered.
    private bool UnderScreenWidget(Vector2 point) =>
        world.UI.Raycast(point)?.GetComponentInParent<Canvas>() is { renderMode: not CanvasRenderMode.WorldSpace };

    private bool OnScreen(Vector2 point) => point.X >= 0f && point.Y >= 0f && point.X < world.ScreenWidth && point.Y < world.ScreenHeight;

    private static bool IsWithin(Transform hit, Transform target)
    {
        for (Transform? t = hit; t is not null; t = t.Parent)
        {
            if (t == target) return true;
        }
        return false;
    }
}
