using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// The HUD over the play, covering the window at any shape: a bar across the top with the level and below it the
/// money on the left, the coins and below them the diamonds on the right, stacked so that a portrait window still
/// has room for all four.
/// </summary>
internal sealed class HudScreen : UiNode
{
    public const float BarHeight = 150f;
    private static readonly Vector2 FieldSize = new(420f, 62f);

    public HudScreen()
        : base("Hud")
    {
        Span = Whole;
        UiText level;
        Children.Add(new UiPanel("Bar") { Span = (Anchors.TopLeft, Anchors.TopRight), Rect = { pivot = Anchors.Top }, Size = new(0f, BarHeight), Color = Palette.HudBar });
        Children.Add(new UiNode("LevelBar")
        {
            Anchor = Anchors.TopLeft, At = new(40f, -12f), Size = new(500f, 62f),
            Children =
            {
                (level = new UiText("Level", string.Empty) { Anchor = Anchors.TopLeft, Size = new(500f, 62f), FontSize = 44, Align = TextAnchor.MiddleLeft, Shadow = TextShadow.Soft }),
            },
        }.With(Level = new LevelBar { lvlTxt = level.Text }));
        Children.Add(new UiNode("MoneyCounter")
        {
            Anchor = Anchors.TopLeft, At = new(40f, -78f), Size = FieldSize,
            Children =
            {
                new UiText("Sign", "$") { Anchor = Anchors.TopLeft, Size = new(44f, 62f), FontSize = 48, Font = Font.Bold, Color = Palette.Gold, Align = TextAnchor.MiddleLeft, Shadow = TextShadow.Soft },
                (Money = new UiText("MoneyTxt", "0") { Anchor = Anchors.TopLeft, At = new(46f, 0f), Size = new(370f, 62f), FontSize = 48, Font = Font.Bold, Color = Palette.Gold, Align = TextAnchor.MiddleLeft, Shadow = TextShadow.Soft }),
            },
        });
        Children.Add(Coins = Counter("Coins", "Coins (data)", new(-40f, -12f)));
        Children.Add(Diamonds = Counter("Diamonds", "Diamonds (data)", new(-40f, -78f)));
    }

    public LevelBar Level { get; }

    /// <summary>The money counter's number; collected bills fly to it.</summary>
    public UiText Money { get; }

    public UiField Coins { get; }

    public UiField Diamonds { get; }

    private static UiField Counter(string name, string format, Vector2 at) =>
        new(name, format) { Anchor = Anchors.TopRight, At = at, Size = FieldSize, FontSize = 40, Align = TextAnchor.MiddleRight, Shadow = TextShadow.Soft };
}
