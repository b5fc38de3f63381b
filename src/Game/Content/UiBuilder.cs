using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>Small helpers for laying out screen widgets in the scene builders.</summary>
internal static class UiBuilder
{
    /// <summary>A rect under <paramref name="parent"/>, anchored at <paramref name="anchor"/> (0..1 of the parent) with the same pivot.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        Rect(name, parent, anchor, anchor, anchor, position, size);

    public static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var obj = new GameObject(name) { Layer = Layers.UI };
        obj.Transform.SetParent(parent, worldPositionStays: false);
        var rect = obj.AddComponent<RectTransform>();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>A rect that covers its parent whatever the parent's shape.</summary>
    public static RectTransform FillParent(string name, Transform parent) =>
        Rect(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>A text on <paramref name="rect"/> that lets the pointer through.</summary>
    public static Text Write(RectTransform rect, string text, int fontSize, Color color, TextAnchor alignment)
    {
        var label = rect.GameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        return label;
    }

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text label = Write(Rect(name, parent, anchor, position, size), text, fontSize, color, alignment);
        var shadow = label.GameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0f, 0f, 0f, 0.45f);
        shadow.effectDistance = new Vector2(3f, -3f);
        return label;
    }

    public static FormatTxt Field(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string format, int fontSize, TextAnchor alignment)
    {
        Text label = Label(name, parent, anchor, position, size, string.Empty, fontSize, Palette.HudText, alignment);
        var field = label.GameObject.AddComponent<FormatTxt>();
        field.txt = label;
        field.format = format;
        return field;
    }

    /// <summary>A plain colour over <paramref name="rect"/> that lets the pointer through.</summary>
    public static Image Panel(RectTransform rect, Color color)
    {
        Image image = rect.GameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
        return image;
    }
}
