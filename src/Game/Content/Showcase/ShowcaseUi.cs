using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content.Showcase;

/// <summary>Rect and widget helpers for the showcase canvas; positions are canvas units from the parent's top left.</summary>
internal static class ShowcaseUi
{
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>A rect of <paramref name="size"/> whose top left corner sits at <paramref name="position"/> (y down) in its parent.</summary>
    public static RectTransform Place(string name, Transform parent, Vector2 position, Vector2 size)
    {
        RectTransform rect = Stretch(name, parent, TopLeft, TopLeft);
        rect.pivot = TopLeft;
        rect.sizeDelta = size;
        rect.anchoredPosition = new Vector2(position.X, -position.Y);
        return rect;
    }

    /// <summary>A rect spanning its parent between the anchors, pivot in the middle, with no size of its own.</summary>
    public static RectTransform Stretch(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax) =>
        UiBuilder.Rect(name, parent, anchorMin, anchorMax, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    public static Image Fill(RectTransform rect, Color color, bool raycastTarget = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = raycastTarget;
        return image;
    }

    public static Text Write(RectTransform rect, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        UiBuilder.Write(rect, text, fontSize, color, alignment);

    /// <summary>A text filling <paramref name="parent"/> less <paramref name="inset"/> canvas units on the left and right.</summary>
    public static Text Caption(Transform parent, string text, int fontSize, Color color, float inset, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        RectTransform rect = Stretch("Label", parent, Vector2.Zero, Vector2.One);
        rect.sizeDelta = new Vector2(-2f * inset, 0f);
        return Write(rect, text, fontSize, color, alignment);
    }

    /// <summary>A texture of one colour where <paramref name="inside"/> holds, clear elsewhere, sampled at pixel centres in 0..1.</summary>
    public static Texture2D Mask(string name, int width, int height, Color color, Func<float, float, bool> inside, FilterMode filter = FilterMode.Bilinear)
    {
        var texture = new Texture2D(width, height, name) { FilterMode = filter, WrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                bool on = inside((x + 0.5f) / width, (y + 0.5f) / height);
                texture.SetPixel(x, y, on ? color : color.WithAlpha(0f));
            }
        }
        texture.Apply();
        return texture;
    }
}
