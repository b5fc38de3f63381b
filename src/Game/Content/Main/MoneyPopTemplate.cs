/*
 * Builds the pop-up object, with a spark burst beside a camera-facing label that Rising lifts.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>"Main/MoneyPs": the price of a piece eaten, rising in gold from a few sparks; child 1 carries the text.</summary>
internal static class MoneyPopTemplate
{
    /// <summary>
    /// DiningArea.Wire loads the template by this path, so its registration must use the same one.
    /// </summary>
    public const string Path = "Main/MoneyPs";

    /// <summary>
    /// Keep the sparks before the label, or child 1 is no longer the text. The text starts empty,
    /// for the spawning code to fill in.
    /// </summary>
    public static GameObject Build() => new Node("MoneyPs")
    {
        Children =
        {
            new Node("Sparks").With(new ParticleSystem
            {
                BurstCount = 6, StartLifetime = 0.6f, StartSpeed = 1.5f, StartSize = 0.12f, StartColor = Palette.Gold,
                EndColor = Palette.Gold.WithAlpha(0f), Shape = ParticleShape.Sphere,
            }),
            new WorldCanvas("Label", new Vector2(160f, 50f))
            {
                FaceCamera = true,
                Children = { new UiText("Text", string.Empty) { Span = UiNode.Whole, FontSize = 36, Color = Palette.Gold, Shadow = TextShadow.Soft } },
            }.With(new Rising { speed = 1.2f }),
        },
    };
}
