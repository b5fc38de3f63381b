using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content.Showcase;

/// <summary>
/// A station's panel standing in the scene behind the water, the way stations show their level, progress and
/// upgrade price: a world canvas at the game's canvas scale, turned a little, a crate in front hiding its corner.
/// Its button raises the level, fills the bar and the price. An order bubble over the crate faces the camera.
/// </summary>
internal static class ShowcaseWorldPanel
{
    private const int MaxLevel = 5;
    private static readonly Vector2 Size = new(240f, 150f);

    public static void Build()
    {
        UiText level, price;
        UiPanel fill, face;
        var panel = new WorldCanvas("Station Panel", Size)
        {
            Position = new(9.1f, 0.2f, 15f), Euler = new(0f, 15f, 0f),
            Children =
            {
                new UiPanel("Back") { Span = UiNode.Whole, Color = Palette.Panel },
                new UiText("Title", "Fishing station") { TopLeftAt = new(16f, 8f), Size = new(208f, 36f), FontSize = 28, Color = Palette.Gold, Align = TextAnchor.MiddleLeft },
                (level = new UiText("Level", string.Empty) { TopLeftAt = new(16f, 44f), Size = new(208f, 30f), FontSize = 24, Align = TextAnchor.MiddleLeft }),
                new UiPanel("Progress")
                {
                    TopLeftAt = new(16f, 78f), Size = new(208f, 14f), Color = Palette.Field,
                    Children =
                    {
                        (fill = new UiPanel("Fill") { Span = UiNode.Whole, Color = Palette.Wasabi, Image = { type = ImageType.Filled, fillMethod = FillMethod.Horizontal } }),
                    },
                },
                (face = new UiPanel("Upgrade Button")
                {
                    TopLeftAt = new(16f, 102f), Size = new(208f, 38f), Color = Palette.Salmon, RaycastTarget = true,
                    Children = { (price = new UiText("Label", string.Empty) { Span = UiNode.Whole, FontSize = 24 }) },
                }),
            },
        };
        face.With(out Button button);
        button.targetGraphic = face.Image;

        int current = 1;
        void Show()
        {
            level.Text.text = $"Level {current} of {MaxLevel}";
            fill.Image.fillAmount = current / (float)MaxLevel;
            price.Text.text = current < MaxLevel ? $"Upgrade {25 * current * current}$" : "Top level";
            button.interactable = current < MaxLevel;
        }
        button.onClick.AddListener(() =>
        {
            current = Math.Min(MaxLevel, current + 1);
            Show();
        });
        Show();
        Outline(panel.Transform, Size);

        _ = new Solid(PrimitiveType.Cube, "Crate") { Position = new(11.6f, 0.5f, 14f), Color = Palette.Wood };
        _ = new Solid(PrimitiveType.Cube, "Crate") { Position = new(0f, 0.5f, 17f), Color = Palette.Wood };
        _ = new WorldCanvas("Order Bubble", new Vector2(110f, 44f))
        {
            Position = new(0f, 1.5f, 17f), FaceCamera = true,
            Children =
            {
                new UiPanel("Back") { Span = UiNode.Whole, Color = Palette.Rice },
                new UiText("Label", "Order ×2") { Span = UiNode.Whole, FontSize = 22, Color = Palette.Panel.WithAlpha(1f) },
            },
        };
    }

    /// <summary>With debug drawing on, the panel's edge in gold, as long as the scene lasts.</summary>
    private static void Outline(Transform panel, Vector2 size)
    {
        Vector3 a = panel.TransformPoint(new Vector3(-size.X * 0.5f, 0f, 0f)), b = panel.TransformPoint(new Vector3(size.X * 0.5f, 0f, 0f));
        Vector3 c = panel.TransformPoint(new Vector3(size.X * 0.5f, size.Y, 0f)), d = panel.TransformPoint(new Vector3(-size.X * 0.5f, size.Y, 0f));
        DebugDraw.Line(a, b, Palette.Gold, float.PositiveInfinity);
        DebugDraw.Line(b, c, Palette.Gold, float.PositiveInfinity);
        DebugDraw.Line(c, d, Palette.Gold, float.PositiveInfinity);
        DebugDraw.Line(d, a, Palette.Gold, float.PositiveInfinity);
    }
}
