using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>A lit primitive with a material of its own.</summary>
public sealed class Solid : Node
{
    public Solid(PrimitiveType shape, string name)
        : base(Primitives.CreateObject(shape, name)) =>
        Material = GameObject.GetComponent<MeshRenderer>()!.Material!;

    public Material Material { get; }

    public Color Color
    {
        get => Material.Color;
        set => Material.Color = value;
    }

    /// <summary>How the material blends: <see cref="RenderMode.Fade"/> for glass and zones that show through.</summary>
    public RenderMode RenderMode
    {
        set => Material.SetRenderMode(value);
    }

    public Texture2D? Texture
    {
        get => Material.MainTexture;
        set => Material.MainTexture = value;
    }

    /// <summary>How many times the texture repeats across the surface in u and v.</summary>
    public Vector2 TextureScale
    {
        get => Material.MainTextureScale;
        set => Material.MainTextureScale = value;
    }
}
