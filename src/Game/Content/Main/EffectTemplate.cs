using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>"Main/Effect": a see-through puff where something happened, tinted by whoever makes it.</summary>
internal static class EffectTemplate
{
    public const string Path = "Main/Effect";

    public static GameObject Build() =>
        new Solid(PrimitiveType.Sphere, "Effect") { Scale = new(0.6f), RenderMode = RenderMode.Fade, Color = Palette.Foam.WithAlpha(0.6f) };
}
