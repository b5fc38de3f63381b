using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// The station's buttons and upgrade panels made to work: the level-up and the two open buttons as game buttons,
/// and each upgrade panel selling its level, hovered while the pointer is over it.
/// </summary>
internal static class StationWidgets
{
    public static void Wire(FisherParent station, GameObject info, GameObject fisherPanel, GameObject cookPanel)
    {
        Type(info, "UpgradeBtn", UIButtonType.BuyFisherLvl);
        Type(info, "OpenFisher", UIButtonType.OpenFisher);
        Type(info, "OpenChef", UIButtonType.OpenChef);
        Panel(fisherPanel, BtnType.fisher, station);
        Panel(cookPanel, BtnType.chef, station);
    }

    private static void Type(GameObject info, string name, UIButtonType type) =>
        info.Transform.Find(name)!.GameObject.AddComponent(new UIButton { type = type });

    private static void Panel(GameObject panel, BtnType kind, FisherParent station)
    {
        var upgrade = panel.AddComponent(new Upgrade { btnType = kind, parent = station });
        Transform body = panel.Transform.GetChild(0);
        var hover = body.GameObject.AddComponent<PointerEvents>();
        hover.onPointerEnter.AddListener(upgrade.Hovering);
        hover.onPointerExit.AddListener(upgrade.NotHovering);
        body.GetChild(1).GameObject.GetComponent<Button>()!.onClick.AddListener(upgrade.OnBtnClick);
    }
}
