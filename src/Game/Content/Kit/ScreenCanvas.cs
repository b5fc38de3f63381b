using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>A screen canvas laid out for 1920 × 1080 and scaled to the window, matching width and height alike.</summary>
public sealed class ScreenCanvas : Node<Canvas>
{
    public static readonly Vector2 Reference = new(1920f, 1080f);

    public ScreenCanvas()
        : base("Canvas")
    {
        Layer = Layers.UI;
        Component.referenceResolution = Reference;
        Component.matchWidthOrHeight = 0.5f;
    }
}
