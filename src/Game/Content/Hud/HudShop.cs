/*
 * Builds the bottom row of the HUD as a node tree and wires it to the behaviours that run it.
 * Build makes a root spanning its parent, adds the income panel, then appends what Collect, Perma
 * and NextLevel return. Those compose their parts from the small factories below and hand
 * references to a behaviour on the same branch; Perma and NextLevel also subscribe that
 * behaviour's handlers to the clicks. Parts come before the behaviour that takes them, so each
 * builder runs from leaves to wiring.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// The HUD's spending row along the bottom: net income on the left, the boat's collect button, the permanent
/// upgrades and their popup, and on the right the next-level button with its confirmation popup.
/// </summary>
internal static class HudShop
{
    /// <summary>The names the scripted player finds the popups' buttons by.</summary>
    public const string OpenButton = "Open", GoButton = "Go", CloseButton = "X";

    /// <summary>
    /// CollectX is measured from the canvas middle to the collect button's middle, so its left edge
    /// lies 340 + 150 = 490 left of centre. The income panel ends 10 + 300 = 310 from the left
    /// border, and Gap adds 20. Half the row thus needs 820 units and RowWidth comes to 1640; move
    /// any of these and it follows.
    /// </summary>
    private const float IncomeLeft = 10f, IncomeWidth = 300f, CollectX = -340f, ButtonWidth = 300f, Gap = 20f;

    /// <summary>The canvas width the row needs: on a narrower canvas the collect button would cover the income.</summary>
    public const float RowWidth = 2f * (IncomeLeft + IncomeWidth + Gap - CollectX + ButtonWidth * 0.5f);

    private static readonly Vector2 ButtonSize = new(ButtonWidth, 110f);
    /// <summary>
    /// Shared by the income's backing and the covers over buttons, so a change here shows in both.
    /// </summary>
    private static readonly Color Block = new(0.1f, 0.1f, 0.14f, 0.7f);

    public static UiNode Build()
    {
        var row = new UiNode("Shop") { Span = UiNode.Whole };
        UiText income = Label("NetIncome", "0$/Sec", Anchors.BottomLeft, new(12f, 0f), new(280f, 80f), TextAnchor.MiddleLeft);
        // The first boat moors under this corner: white text needs a ground of its own there.
        row.Children.Add(new UiPanel("IncomeBack") { Anchor = Anchors.BottomLeft, At = new(IncomeLeft, 40f), Size = new(IncomeWidth, 80f), Color = Block, Children = { income } });
        // The behaviour goes on the text's own object, not on the panel behind it.
        income.With(new NetIncome { incomeTxt = income.Text });
        row.Children.Add(Collect());
        row.Children.Add(Perma());
        row.Children.Add(NextLevel());
        return row;
    }

    private static UiNode Collect()
    {
        UiPanel face = Face("Collect", Anchors.Bottom, new(CollectX, 40f), Palette.Ocean, "Sell catch");
        var worth = Label("MoneyTxt", "0", Anchors.Bottom, new(0f, 8f), new(280f, 44f), TextAnchor.MiddleCenter);
        face.Children.Add(worth);
        face.With(new UIButton { type = UIButtonType.Collect });
        face.With(new CollectBtn { moneyTxt = worth.Text });
        return face;
    }

    private static UiNode Perma()
    {
        var perma = new UiNode("PermaUpgrades") { Span = UiNode.Whole };
        UiPanel open = Face(OpenButton, Anchors.Bottom, new(0f, 40f), Palette.Salmon, "Upgrades");
        // The two offers are 300 wide and centred 170 either side of the middle, which leaves 40
        // units between them and 60 to each edge of the 760 wide popup.
        UiPanel profit = Face("Profit", Anchors.Centre, new(-170f, -20f), Palette.Wasabi, "+10% profit\n10 diamonds");
        UiPanel speed = Face("Speed", Anchors.Centre, new(170f, -20f), Palette.Wasabi, "Faster belts\n10 diamonds");
        UiPanel profitBlock = Cover("ProfitBlock", profit);
        UiPanel speedBlock = Cover("SpeedBlock", speed);
        UiPanel close = Face(CloseButton, Anchors.Centre, new(0f, -170f), Palette.Field, "Close");
        var popup = new UiPanel("Popup")
        {
            Anchor = Anchors.Centre, Size = new(760f, 520f), Color = Palette.Panel, Active = false, RaycastTarget = true,
            Children = { Label("Title", "Permanent upgrades", Anchors.Top, new(0f, -30f), new(700f, 70f), TextAnchor.MiddleCenter), profit, speed, close },
        };
        perma.Children.Add(open);
        perma.Children.Add(popup);
        // One instance is both attached to the node and used as the click target, so the handlers
        // act on the component that holds these references. The covers are passed as panels, while
        // the faces are passed as their Button components.
        var upgrades = new PermaUpgrades
        {
            popup = popup, xBtn = ButtonOf(close), profitBtn = ButtonOf(profit), spdBtn = ButtonOf(speed),
            profitBlock = profitBlock, spdBlock = speedBlock,
        };
        perma.With(upgrades);
        ButtonOf(open).onClick.AddListener(upgrades.OnOpenClick);
        ButtonOf(close).onClick.AddListener(upgrades.OnXClick);
        ButtonOf(profit).onClick.AddListener(upgrades.OnProfitUpgradeClick);
        ButtonOf(speed).onClick.AddListener(upgrades.OnConvUpgradeClick);
        return perma;
    }

    /// <summary>Child 0 the button, child 1 the popup (as the next-level behaviour finds it).</summary>
    private static UiNode NextLevel()
    {
        var next = new UiNode("NextLevel") { Span = UiNode.Whole };
        UiPanel face = Face("Next", Anchors.BottomRight, new(-40f, 40f), Palette.Gold, "Next level");
        UiText require = Label("RequireTxt", "0", Anchors.Bottom, new(0f, 8f), new(280f, 44f), TextAnchor.MiddleCenter);
        face.Children.Add(require);
        UiPanel block = Cover("Block", face);
        UiPanel go = Face(GoButton, Anchors.Centre, new(-150f, -170f), Palette.Wasabi, "Go!");
        UiPanel close = Face(CloseButton, Anchors.Centre, new(150f, -170f), Palette.Field, "Not yet");
        UiNode current = Themes("CurrentLvl", new(-170f, 30f));
        UiNode upcoming = Themes("NextLvl", new(170f, 30f));
        var popup = new UiPanel("Popup")
        {
            Anchor = Anchors.Centre, Size = new(760f, 520f), Color = Palette.Panel, Active = false, RaycastTarget = true,
            Children = { Label("Title", "Move on to the next level?", Anchors.Top, new(0f, -30f), new(700f, 70f), TextAnchor.MiddleCenter), current, upcoming, go, close },
        };
        // The popup is not among the fields given to NextLvlBtn below, unlike in Perma, so the
        // order of these two additions is what lets it be found; insert nothing before or between
        // them.
        next.Children.Add(face);
        next.Children.Add(popup);
        var btn = new NextLvlBtn { nextBtn = ButtonOf(face), btnBlock = block, requireTxt = require.Text, currentLvl = current.Transform, nextLvl = upcoming.Transform };
        next.With(btn);
        ButtonOf(face).onClick.AddListener(btn.OnNextClick);
        ButtonOf(close).onClick.AddListener(btn.OnXClick);
        ButtonOf(go).onClick.AddListener(btn.OnNextLevelClick);
        return next;
    }

    /// <summary>One picture per environment theme, in the level loader's order.</summary>
    private static UiNode Themes(string name, Vector2 at)
    {
        var themes = new UiNode(name) { Anchor = Anchors.Centre, At = at, Size = new(260f, 180f) };
        // The pictures all fill the same rect and start active, one over another. Child index,
        // name suffix and index in Palette.Themes agree, so adding a theme to the palette adds a
        // picture to both holders.
        for (int e = 0; e < Palette.Themes.Length; e++)
            themes.Children.Add(new UiPanel("Theme " + e) { Span = UiNode.Whole, Color = Palette.Themes[e] });
        return themes;
    }

    /// <summary>
    /// The anchor is also the pivot, so the offset runs between matching points of button and
    /// parent: Bottom with x -340 centres the button there, while BottomRight with x -40 leaves 40
    /// units free at its right edge.
    /// </summary>
    private static UiPanel Face(string name, Vector2 anchor, Vector2 at, Color color, string caption)
    {
        var face = new UiPanel(name)
        {
            Anchor = anchor, At = at, Size = ButtonSize, Color = color, RaycastTarget = true,
            Children = { Label("Label", caption, Anchors.Top, new(0f, -6f), new(290f, 60f), TextAnchor.MiddleCenter) },
        };
        face.With(out Button button);
        button.targetGraphic = face.Image;
        return face;
    }

    /// <summary>A shade over <paramref name="face"/> while what it sells cannot be bought; it takes the taps meant for it.</summary>
    private static UiPanel Cover(string name, UiPanel face)
    {
        // Joins the face as its last child so far, after the caption and any text added earlier;
        // call this once the face's other texts are in place.
        var cover = new UiPanel(name) { Span = UiNode.Whole, Color = Block, RaycastTarget = true };
        face.Children.Add(cover);
        return cover;
    }

    private static UiText Label(string name, string text, Vector2 anchor, Vector2 at, Vector2 size, TextAnchor align) =>
        new(name, text) { Anchor = anchor, At = at, Size = size, FontSize = 40, Align = align, Shadow = TextShadow.Soft };

    /// <summary>
    /// Valid only for panels made by Face, which adds the Button; a panel without one would yield
    /// null here despite the non-null return type.
    /// </summary>
    private static Button ButtonOf(UiPanel face) => face.GameObject.GetComponent<Button>()!;
}
