using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>"Main/PriceTxt": the price floating over a fish or sushi, facing the camera; its text is child (0).</summary>
internal static class PriceLabelTemplate
{
    public const string Path = "Main/PriceTxt";

    public static GameObject Build() => new WorldCanvas("Price Label", new Vector2(120f, 36f))
    {
        FaceCamera = true,
        Children =
        {
            new UiText("Price", string.Empty) { Span = UiNode.Whole, FontSize = 30, Color = Palette.Gold, Shadow = TextShadow.Strong },
        },
    };
}
