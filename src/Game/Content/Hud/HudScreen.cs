using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>The HUD over the play: a bar across the top with the level on the left, the diamonds and coins on the right.</summary>
internal sealed class HudScreen : UiNode
{
    private static readonly Vector2 FieldSize = new(420f, 70f);

    public HudScreen()
        : base("Hud")
    {
        Size = ScreenCanvas.Reference;
        UiText level;
        Children.Add(new UiPanel("Bar") { Anchor = Anchors.Top, Size = new(1920f, 110f), Color = Palette.HudBar });
        Children.Add(new UiNode("LevelBar")
        {
            Anchor = Anchors.TopLeft, At = new(40f, -20f), Size = new(500f, 70f),
            Children =
            {
                (level = new UiText("Level", string.Empty) { Anchor = Anchors.TopLeft, Size = new(500f, 70f), FontSize = 48, Align = TextAnchor.MiddleLeft, Shadow = TextShadow.Soft }),
            },
        }.With(Level = new LevelBar { lvlTxt = level.Text }));
        Children.Add(Coins = Counter("Coins", "Coins (data)", new(-40f, -20f)));
        Children.Add(Diamonds = Counter("Diamonds", "Diamonds (data)", new(-480f, -20f)));
    }

    public LevelBar Level { get; }

    public UiField Coins { get; }

    public UiField Diamonds { get; }

    private static UiField Counter(string name, string format, Vector2 at) =>
        new(name, format) { Anchor = Anchors.TopRight, At = at, Size = FieldSize, FontSize = 44, Align = TextAnchor.MiddleRight, Shadow = TextShadow.Soft };
}
