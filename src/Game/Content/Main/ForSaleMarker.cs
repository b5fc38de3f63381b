using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// The face of a for-sale marker, lying flat on the ground (its template is turned to lie so): a world canvas
/// whose first child is the price, with a caption, the dashed "Dash" outline that carries the buy button, and the
/// "Mask" that covers it all while the price is out of reach.
/// </summary>
internal sealed class ForSaleMarker
{
    private const float Side = 96f;

    public ForSaleMarker(string caption)
    {
        Panel = new WorldCanvas("Panel", new Vector2(Side, Side))
        {
            // Centred on the marker and a little off the ground, toward the camera.
            Position = new(0f, -Side * 0.5f * Canvas.WorldUnitsPerCanvasUnit, -0.03f),
            Children =
            {
                (Price = new UiText("Price", string.Empty) { At = new(0f, 8f), Size = new(Side, 40f), FontSize = 30, Shadow = TextShadow.Soft }),
                new UiText("Caption", caption) { At = new(0f, -22f), Size = new(Side, 24f), FontSize = 16, Shadow = TextShadow.Soft },
                (Dash = new UiPanel("Dash") { Span = UiNode.Whole, Sprite = DashedOutline.Sprite, RaycastTarget = true }),
                (Mask = new UiPanel("Mask") { Span = UiNode.Whole, Color = Palette.Panel.WithAlpha(0.45f) }),
            },
        };
        Dash.With(out Button button);
        button.targetGraphic = Dash.Image;
        Button = button;
    }

    public WorldCanvas Panel { get; }

    public UiText Price { get; }

    public UiPanel Dash { get; }

    public UiPanel Mask { get; }

    public Button Button { get; }
}
