using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>What the tap ray acts on: colliders tagged <see cref="BoxTag"/> or <see cref="DollarTag"/> on <see cref="Layer"/>.</summary>
public static class TapTargets
{
    public const string BoxTag = "Box";
    public const string DollarTag = "Dollar";

    /// <summary>A layer of its own, off "Default", which the tap ray passes through.</summary>
    public const int Layer = 8;

    /// <summary>Every layer but "Default".</summary>
    public const int RayMask = ~(1 << Layers.Default);

    public const float RayLength = 100000f;

    /// <summary>Puts <paramref name="go"/>'s collider where the tap ray finds it, under <paramref name="tag"/>.</summary>
    public static void Mark(GameObject go, string tag)
    {
        go.Tag = tag;
        go.Layer = Layer;
    }
}
