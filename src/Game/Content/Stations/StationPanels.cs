using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// The station's panels, facing the camera: the info panel (level, next price, income per fish, the buttons that
/// open the two upgrade panels) on the sand in front of the station, the upgrade panels, and the progress bars.
/// </summary>
internal static class StationPanels
{
    // Two stations of a pair stand 2.5 apart: the panel keeps just under that width, and one text scale serves every
    // world panel (prices 20, captions 14 to 16), readable from the default camera.
    private static readonly Vector2 InfoSize = new(94f, 94f);

    /// <summary>
    /// The info panel: child 1 the level, child 2 the level-up button with the price as its child 0, then the income
    /// per fish, the two open buttons and, as siblings of those buttons, "CanvasFisherUpgrade" and "CanvasChefUpgrade".
    /// </summary>
    public static WorldCanvas Info(out GameObject moneySec, out GameObject fisherPanel, out GameObject cookPanel)
    {
        UiText perFish;
        UiNode fisher, cook;
        // In front of the belt rather than over the station: from the default camera a panel over the station hides
        // the restaurant's chairs, their customers and bill piles behind it.
        var info = new WorldCanvas("InfoCanvas", InfoSize)
        {
            Position = new(-6.2f, 0.8f, 0f), FaceCamera = true,
            Children =
            {
                new UiPanel("Back") { Span = UiNode.Whole, Color = Palette.Panel },
                new UiText("LvlTxt", "LVL 1") { TopLeftAt = new(3f, 2f), Size = new(88f, 18f), FontSize = 16, Color = Palette.Gold },
                Button("UpgradeBtn", new(3f, 21f), new(88f, 26f), Palette.Wasabi, new UiText("PriceTxt", "0") { Span = UiNode.Whole, FontSize = 20 }),
                (perFish = new UiText("MoneySecTxt", "0/Fish") { TopLeftAt = new(3f, 49f), Size = new(88f, 18f), FontSize = 15 }),
                Button("OpenFisher", new(3f, 70f), new(43f, 21f), Palette.Ocean, new UiText("Label", "Fisher") { Span = UiNode.Whole, FontSize = 14 }),
                Button("OpenChef", new(48f, 70f), new(43f, 21f), Palette.Salmon, new UiText("Label", "Chef") { Span = UiNode.Whole, FontSize = 14 }),
                (fisher = Upgrade("CanvasFisherUpgrade", "Fisher", "Faster catch")),
                (cook = Upgrade("CanvasChefUpgrade", "Chef", string.Empty)),
            },
        };
        moneySec = perFish;
        fisherPanel = fisher;
        cookPanel = cook;
        return info;
    }

    /// <summary>
    /// An upgrade panel, hidden until opened: its child 0 holds "LevelTxt", the button (child 1), "IncomeTxt",
    /// "TimeTxt", the "Money" icon with "CostTxt" over the button, and "MaxTxt", shown instead at the top level.
    /// </summary>
    // Opened above the info panel, over the belt and the cook: below it, they would cover the boats' buttons. The
    // fisher's "IncomeTxt" is never written by its panel, so it keeps the caption saying what the purchase does; the
    // chef's is overwritten with the income per fish, large enough that its "$" reads as one.
    private static UiNode Upgrade(string name, string title, string caption) => new UiNode(name)
    {
        Anchor = Anchors.Top, At = new(0f, 104f), Size = new(132f, 100f), Active = false,
        Children =
        {
            new UiPanel("Body")
            {
                // Opaque: the panel opens over the station's own figures.
                Span = UiNode.Whole, Color = Palette.SolidPanel,
                Children =
                {
                    new UiText("LevelTxt", title) { TopLeftAt = new(4f, 2f), Size = new(124f, 20f), FontSize = 16, Color = Palette.Gold },
                    Button("Button", new(4f, 70f), new(124f, 26f), Palette.Wasabi, null),
                    new UiText("IncomeTxt", caption) { TopLeftAt = new(4f, 24f), Size = new(124f, 20f), FontSize = 18 },
                    new UiText("TimeTxt", string.Empty) { TopLeftAt = new(4f, 46f), Size = new(124f, 20f), FontSize = 15, Color = Palette.MutedText },
                    new UiPanel("Money") { TopLeftAt = new(12f, 76f), Size = new(14f, 14f), Color = Palette.Gold },
                    new UiText("CostTxt", string.Empty) { TopLeftAt = new(30f, 70f), Size = new(94f, 26f), FontSize = 20 },
                    new UiText("MaxTxt", "MAX") { TopLeftAt = new(4f, 70f), Size = new(124f, 26f), FontSize = 20, Color = Palette.Gold, Active = false },
                },
            },
        },
    };

    /// <summary>A progress bar standing over a worker: child 0 its back, child 1 the fill.</summary>
    public static WorldCanvas Progress(string name, Vector3 position, Color fill, out Image fillImg)
    {
        UiPanel bar;
        var canvas = new WorldCanvas(name, new Vector2(60f, 10f))
        {
            Position = position, FaceCamera = true,
            Children =
            {
                new UiPanel("Back") { Span = UiNode.Whole, Color = Palette.Field },
                (bar = new UiPanel("Fill") { Span = UiNode.Whole, Color = fill, Image = { type = ImageType.Filled, fillMethod = FillMethod.Horizontal, fillAmount = 0f } }),
            },
        };
        fillImg = bar.Image;
        return canvas;
    }

    /// <summary>The station's number badge over the fisherman, one child per station index, in its pair's colour.</summary>
    public static WorldCanvas Icons(Vector3 position)
    {
        var icons = new WorldCanvas("SushiCanvas", new Vector2(22f, 22f)) { Position = position, FaceCamera = true };
        for (int i = 0; i < StoredRanges.SlotCount; i++)
        {
            icons.Children.Add(new UiPanel("Icon " + (i + 1))
            {
                Span = UiNode.Whole, Color = Palette.Crews[i / 2 % Palette.Crews.Length], Active = false,
                Children = { new UiText("Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)) { Span = UiNode.Whole, FontSize = 16 } },
            });
        }
        return icons;
    }

    private static UiPanel Button(string name, Vector2 topLeft, Vector2 size, Color color, UiText? label)
    {
        var face = new UiPanel(name) { TopLeftAt = topLeft, Size = size, Color = color, RaycastTarget = true };
        if (label is not null) face.Children.Add(label);
        face.With(out Button button);
        button.targetGraphic = face.Image;
        return face;
    }
}
