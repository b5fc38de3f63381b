using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// A rect on a canvas, in canvas units. By default it is centred on its parent; <see cref="Anchor"/> pins it to
/// another point, <see cref="TopLeftAt"/> places its corner from the parent's top left (y down), and
/// <see cref="Span"/> stretches it between two anchors, <see cref="Size"/> then being what it adds to the span.
/// </summary>
public class UiNode : Node
{
    public UiNode(string name)
        : base(name)
    {
        Layer = Layers.UI;
        Rect = GameObject.AddComponent<RectTransform>();
        Rect.sizeDelta = Vector2.Zero;
    }

    public RectTransform Rect { get; }

    /// <summary>Anchors and pivot at one point of the parent.</summary>
    public Vector2 Anchor
    {
        get => Rect.pivot;
        set
        {
            Rect.anchorMin = value;
            Rect.anchorMax = value;
            Rect.pivot = value;
        }
    }

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 At
    {
        get => Rect.anchoredPosition;
        set => Rect.anchoredPosition = value;
    }

    public Vector2 Size
    {
        get => Rect.sizeDelta;
        set => Rect.sizeDelta = value;
    }

    /// <summary>The top left corner at this point from the parent's top left, y growing down.</summary>
    public Vector2 TopLeftAt
    {
        get => new(Rect.anchoredPosition.X, -Rect.anchoredPosition.Y);
        set
        {
            Anchor = Anchors.TopLeft;
            Rect.anchoredPosition = new Vector2(value.X, -value.Y);
        }
    }

    /// <summary>Stretched between two anchors of the parent, pivot in the middle.</summary>
    public (Vector2 Min, Vector2 Max) Span
    {
        get => (Rect.anchorMin, Rect.anchorMax);
        set
        {
            Rect.anchorMin = value.Min;
            Rect.anchorMax = value.Max;
            Rect.pivot = Anchors.Centre;
        }
    }

    /// <summary>The whole parent.</summary>
    public static readonly (Vector2 Min, Vector2 Max) Whole = (Vector2.Zero, Vector2.One);
}
