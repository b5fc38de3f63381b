using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// The station's panels, standing over it and facing the camera: the info panel (level, next price, income per
/// fish, the buttons that open the two upgrade panels), the upgrade panels themselves, and the progress bars.
/// </summary>
internal static class StationPanels
{
    private static readonly Vector2 InfoSize = new(96f, 78f);

    /// <summary>
    /// The info panel: child 1 the level, child 2 the level-up button with the price as its child 0, then the income
    /// per fish, the two open buttons and, as siblings of those buttons, "CanvasFisherUpgrade" and "CanvasChefUpgrade".
    /// </summary>
    public static WorldCanvas Info(out GameObject moneySec, out GameObject fisherPanel, out GameObject cookPanel)
    {
        UiText perFish;
        UiNode fisher, cook;
        var info = new WorldCanvas("InfoCanvas", InfoSize)
        {
            Position = new(0f, 2.6f, 0f), FaceCamera = true,
            Children =
            {
                new UiPanel("Back") { Span = UiNode.Whole, Color = Palette.Panel },
                new UiText("LvlTxt", "LVL 1") { TopLeftAt = new(4f, 2f), Size = new(88f, 20f), FontSize = 16, Color = Palette.Gold },
                Button("UpgradeBtn", new(4f, 24f), new(88f, 22f), Palette.Wasabi, new UiText("PriceTxt", "0") { Span = UiNode.Whole, FontSize = 16 }),
                (perFish = new UiText("MoneySecTxt", "0/Fish") { TopLeftAt = new(4f, 48f), Size = new(88f, 14f), FontSize = 12 }),
                Button("OpenFisher", new(4f, 63f), new(43f, 13f), Palette.Ocean, new UiText("Label", "Fisher") { Span = UiNode.Whole, FontSize = 10 }),
                Button("OpenChef", new(49f, 63f), new(43f, 13f), Palette.Salmon, new UiText("Label", "Chef") { Span = UiNode.Whole, FontSize = 10 }),
                (fisher = Upgrade("CanvasFisherUpgrade", "Fisher")),
                (cook = Upgrade("CanvasChefUpgrade", "Chef")),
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
    private static UiNode Upgrade(string name, string title) => new UiNode(name)
    {
        Anchor = Anchors.Top, At = new(0f, 96f), Size = new(120f, 84f), Active = false,
        Children =
        {
            new UiPanel("Body")
            {
                Span = UiNode.Whole, Color = Palette.Panel,
                Children =
                {
                    new UiText("LevelTxt", title) { TopLeftAt = new(4f, 2f), Size = new(112f, 18f), FontSize = 14, Color = Palette.Gold },
                    Button("Button", new(4f, 58f), new(112f, 22f), Palette.Wasabi, null),
                    new UiText("IncomeTxt", string.Empty) { TopLeftAt = new(4f, 20f), Size = new(112f, 16f), FontSize = 12 },
                    new UiText("TimeTxt", string.Empty) { TopLeftAt = new(4f, 38f), Size = new(112f, 16f), FontSize = 12, Color = Palette.MutedText },
                    new UiPanel("Money") { TopLeftAt = new(10f, 63f), Size = new(12f, 12f), Color = Palette.Gold },
                    new UiText("CostTxt", string.Empty) { TopLeftAt = new(26f, 58f), Size = new(86f, 22f), FontSize = 14 },
                    new UiText("MaxTxt", "MAX") { TopLeftAt = new(4f, 58f), Size = new(112f, 22f), FontSize = 16, Color = Palette.Gold, Active = false },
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
        var icons = new WorldCanvas("SushiCanvas", new Vector2(18f, 18f)) { Position = position, FaceCamera = true };
        for (int i = 0; i < StoredRanges.SlotCount; i++)
        {
            icons.Children.Add(new UiPanel("Icon " + (i + 1))
            {
                Span = UiNode.Whole, Color = Palette.Crews[i / 2 % Palette.Crews.Length], Active = false,
                Children = { new UiText("Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)) { Span = UiNode.Whole, FontSize = 14 } },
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
