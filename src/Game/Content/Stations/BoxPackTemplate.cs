using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// "Stations/BoxPack": the crate of the next station for sale, standing where that station will stand. The box
/// object holds the crate two levels down (the tap finds the box as the tapped crate's grandparent) and, as its
/// second child, the info panel it opens when tapped: price, income per fish, seconds per fish and the buy button.
/// </summary>
internal static class BoxPackTemplate
{
    public const string Path = "Stations/BoxPack";
    private static readonly Vector2 PanelSize = new(150f, 128f);

    public static GameObject Build()
    {
        UiPanel buy;
        WorldCanvas panel;
        var box = new Node("Box")
        {
            Children =
            {
                new Node("Crate Holder")
                {
                    Children =
                    {
                        new Solid(PrimitiveType.Cube, "Crate") { Tag = TapTargets.BoxTag, Layer = TapTargets.Layer, Scale = new(1.3f, 1f, 1.3f), Color = Palette.Wood }.With(out BoxCollider _),
                        new Solid(PrimitiveType.Cube, "Lid") { Position = new(0f, 0.52f, 0f), Scale = new(1.4f, 0.08f, 1.4f), Color = Palette.Gold },
                        new Solid(PrimitiveType.Cube, "Band") { Scale = new(1.32f, 0.2f, 1.32f), Color = Palette.Salmon },
                    },
                },
                (panel = new WorldCanvas("Canvas", PanelSize)
                {
                    Position = new(0f, 0.9f, 0f), FaceCamera = true, Active = false,
                    Children =
                    {
                        new UiPanel("Back") { Span = UiNode.Whole, Color = Palette.Panel, RaycastTarget = true },
                        (buy = new UiPanel("BuyBtn")
                        {
                            Anchor = Anchors.BottomLeft, At = new(10f, 8f), Size = new(130f, 34f), Color = Palette.Wasabi, RaycastTarget = true,
                            Children = { new UiText("Label", "Hire") { Span = UiNode.Whole, FontSize = 22 } },
                        }),
                        Line("BuyCost", 8f, Palette.Gold),
                        Line("IncomeCost", 36f, Palette.Text),
                        Line("Time", 64f, Palette.MutedText),
                    },
                }),
            },
        };
        var pack = new Box { type = BtnType.fisher };
        box.With(pack);
        buy.With(out Button button);
        button.targetGraphic = buy.Image;
        button.onClick.AddListener(pack.OnBtnClick);
        // While the pointer is over the panel, a press there is not a tap outside that closes it.
        panel.With(out PointerEvents hover);
        hover.onPointerEnter.AddListener(pack.OnHover);
        hover.onPointerExit.AddListener(pack.NotHovering);
        return new Node("BoxPack") { Children = { box } };
    }

    private static UiText Line(string name, float top, Color color) =>
        new(name, string.Empty) { TopLeftAt = new(10f, top), Size = new(130f, 26f), FontSize = 20, Color = color, Align = TextAnchor.MiddleLeft };
}
