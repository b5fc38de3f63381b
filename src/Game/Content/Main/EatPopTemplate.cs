using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>"Main/EatPs": a puff of rice crumbs where a customer takes a bite.</summary>
internal static class EatPopTemplate
{
    public const string Path = "Main/EatPs";

    public static GameObject Build() => new Node("EatPs").With(new ParticleSystem
    {
        BurstCount = 10, StartLifetime = 0.5f, StartSpeed = 1.8f, StartSize = 0.1f, StartColor = Palette.Rice,
        GravityModifier = 1f, Shape = ParticleShape.Sphere,
    });
}
