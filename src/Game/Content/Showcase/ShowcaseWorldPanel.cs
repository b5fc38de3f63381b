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
    private static readonly Vector3 Scale = new(Canvas.WorldUnitsPerCanvasUnit);

    public static void Build()
    {
        Transform panel = WorldCanvas("Station Panel", new Vector3(9.1f, 0.2f, 15f), Rotation.Euler(0f, 15f, 0f), Size, faceCamera: false);
        ShowcaseUi.Fill(ShowcaseUi.Stretch("Back", panel, Vector2.Zero, Vector2.One), ShowcasePalette.Panel);
        ShowcaseUi.Write(ShowcaseUi.Place("Title", panel, new Vector2(16f, 8f), new Vector2(208f, 36f)), "Fishing station", 28, ShowcasePalette.Gold);
        Text level = ShowcaseUi.Write(ShowcaseUi.Place("Level", panel, new Vector2(16f, 44f), new Vector2(208f, 30f)), string.Empty, 24, ShowcasePalette.Text);

        RectTransform bar = ShowcaseUi.Place("Progress", panel, new Vector2(16f, 78f), new Vector2(208f, 14f));
        ShowcaseUi.Fill(bar, ShowcasePalette.Field);
        Image fill = ShowcaseUi.Fill(ShowcaseUi.Stretch("Fill", bar.Transform, Vector2.Zero, Vector2.One), ShowcasePalette.Wasabi);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;

        RectTransform buttonRect = ShowcaseUi.Place("Upgrade Button", panel, new Vector2(16f, 102f), new Vector2(208f, 38f));
        Image face = ShowcaseUi.Fill(buttonRect, ShowcasePalette.Salmon, raycastTarget: true);
        var button = buttonRect.GameObject.AddComponent<Button>();
        button.targetGraphic = face;
        Text price = ShowcaseUi.Caption(buttonRect.Transform, string.Empty, 24, ShowcasePalette.Text, 0f, TextAnchor.MiddleCenter);

        int current = 1;
        void Show()
        {
            level.text = $"Level {current} of {MaxLevel}";
            fill.fillAmount = current / (float)MaxLevel;
            price.text = current < MaxLevel ? $"Upgrade {25 * current * current}$" : "Top level";
            button.interactable = current < MaxLevel;
        }
        button.onClick.AddListener(() =>
        {
            current = Math.Min(MaxLevel, current + 1);
            Show();
        });
        Show();
        Outline(panel, Size);

        Crate(new Vector3(11.6f, 0.5f, 14f));
        Crate(new Vector3(0f, 0.5f, 17f));
        Transform bubble = WorldCanvas("Order Bubble", new Vector3(0f, 1.5f, 17f), Quaternion.Identity, new Vector2(110f, 44f), faceCamera: true);
        ShowcaseUi.Fill(ShowcaseUi.Stretch("Back", bubble, Vector2.Zero, Vector2.One), ShowcasePalette.Rice);
        ShowcaseUi.Caption(bubble, "Order ×2", 22, ShowcasePalette.Panel.WithAlpha(1f), 0f, TextAnchor.MiddleCenter);
    }

    /// <summary>With debug drawing on, the panel's edge in gold, as long as the scene lasts.</summary>
    private static void Outline(Transform panel, Vector2 size)
    {
        Vector3 a = panel.TransformPoint(new Vector3(-size.X * 0.5f, 0f, 0f)), b = panel.TransformPoint(new Vector3(size.X * 0.5f, 0f, 0f));
        Vector3 c = panel.TransformPoint(new Vector3(size.X * 0.5f, size.Y, 0f)), d = panel.TransformPoint(new Vector3(-size.X * 0.5f, size.Y, 0f));
        DebugDraw.Line(a, b, ShowcasePalette.Gold, float.PositiveInfinity);
        DebugDraw.Line(b, c, ShowcasePalette.Gold, float.PositiveInfinity);
        DebugDraw.Line(c, d, ShowcasePalette.Gold, float.PositiveInfinity);
        DebugDraw.Line(d, a, ShowcasePalette.Gold, float.PositiveInfinity);
    }

    private static void Crate(Vector3 position)
    {
        GameObject crate = Primitives.CreateObject(PrimitiveType.Cube, "Crate");
        crate.Transform.Position = position;
        crate.GetComponent<MeshRenderer>()!.Material!.Color = ShowcasePalette.Wood;
    }

    /// <summary>A world canvas of <paramref name="size"/> canvas units whose bottom middle stands at <paramref name="foot"/>.</summary>
    private static Transform WorldCanvas(string name, Vector3 foot, Quaternion rotation, Vector2 size, bool faceCamera)
    {
        var obj = new GameObject(name) { Layer = Layers.UI };
        var canvas = obj.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.WorldSpace;
        canvas.faceCamera = faceCamera;
        RectTransform rect = obj.GetComponent<RectTransform>()!;
        rect.sizeDelta = size;
        rect.pivot = new Vector2(0.5f, 0f);
        obj.Transform.SetPositionAndRotation(foot, rotation);
        obj.Transform.LocalScale = Scale;
        return obj.Transform;
    }
}
