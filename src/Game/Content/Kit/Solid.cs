using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// A lit primitive. A plain colour shares one material with every solid of that colour; a blend mode or a
/// texture gives the solid a material of its own.
/// </summary>
public sealed class Solid : Node
{
    // Before every opaque queue, so the grounds are painted first.
    private const int GroundQueue = 1000;

    private readonly MeshRenderer renderer;
    private bool ownsMaterial;

    public Solid(PrimitiveType shape, string name)
        : base(Primitives.CreateObject(shape, name)) =>
        renderer = GameObject.GetComponent<MeshRenderer>()!;

    /// <summary>The solid's own material, made from the shared one the first time it is asked for.</summary>
    public Material Material
    {
        get
        {
            ownsMaterial = true;
            return renderer.Material!;
        }
    }

    public Color Color
    {
        get => renderer.SharedMaterial!.Color;
        set
        {
            if (ownsMaterial) renderer.Material!.Color = value;
            else renderer.SharedMaterial = GameObject.World.Rendering.SharedColorMaterial(value);
        }
    }

    /// <summary>How the material blends: <see cref="RenderMode.Fade"/> for glass and zones that show through.</summary>
    public RenderMode RenderMode
    {
        set => Material.SetRenderMode(value);
    }

    /// <summary>
    /// Makes this a ground, painted before everything else (grounds in the order of this number) and hiding nothing:
    /// the ponds sunk below it show through, as if it had holes for them.
    /// </summary>
    public int GroundLayer
    {
        set
        {
            Material.RenderQueue = GroundQueue + value;
            Material.SetInt(MaterialNames.ZWrite, 0);
        }
    }

    public Texture2D? Texture
    {
        get => renderer.SharedMaterial!.MainTexture;
        set => Material.MainTexture = value;
    }

    /// <summary>How many times the texture repeats across the surface in u and v.</summary>
    public Vector2 TextureScale
    {
        get => renderer.SharedMaterial!.MainTextureScale;
        set => Material.MainTextureScale = value;
    }
}
