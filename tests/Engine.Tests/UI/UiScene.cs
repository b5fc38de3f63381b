using System.Numerics;

namespace SushiBelt.Engine.Tests.UI;

/// <summary>A headless world with one screen canvas and helpers to put widgets on it.</summary>
internal sealed class UiScene
{
    public UiScene(int width = 1920, int height = 1080)
    {
        World = new World(new WorldOptions { ScreenWidth = width, ScreenHeight = height });
        Host = new HeadlessHost(World);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    /// <summary>An object with a rect transform under <paramref name="parent"/> (the canvas when none).</summary>
    public RectTransform Rect(string name, Vector2 position, Vector2 size, GameObject? parent = null)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent((parent ?? Canvas.GameObject).Transform, worldPositionStays: false);
        var rt = obj.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    public Image Image(string name, Vector2 position, Vector2 size, GameObject? parent = null) =>
        Rect(name, position, size, parent).GameObject.AddComponent<Image>();

    public Button Button(string name, Vector2 position, Vector2 size, GameObject? parent = null)
    {
        var button = Image(name, position, size, parent).GameObject.AddComponent<Button>();
        button.onClick.AddListener(() => Clicks.Add(name));
        return button;
    }

    public Text Text(string name, string text, Vector2 position, Vector2 size, GameObject? parent = null)
    {
        var label = Rect(name, position, size, parent).GameObject.AddComponent<Text>();
        label.text = text;
        return label;
    }

    /// <summary>Names of the buttons clicked, in order.</summary>
    public List<string> Clicks { get; } = [];

    /// <summary>A canvas-unit position relative to the canvas centre, in screen pixels (y up).</summary>
    public Vector2 Screen(Vector2 canvasPosition) =>
        new Vector2(World.ScreenWidth, World.ScreenHeight) * 0.5f + canvasPosition * Canvas.scaleFactor;

    public void Click(Vector2 canvasPosition) => Host.Click(Screen(canvasPosition));

    public void MoveTo(Vector2 canvasPosition)
    {
        Host.MovePointer(Screen(canvasPosition));
        Host.Frame();
    }

    public UIDrawList Draw() => World.UI.BuildDrawList();
}
