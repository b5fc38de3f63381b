using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content.Showcase;

/// <summary>Slides its renderer's main texture along, so the surface looks like it flows.</summary>
internal sealed class TextureScroller : Behaviour
{
    private Material? material;

    /// <summary>Texture lengths per second in u and v.</summary>
    public Vector2 speed = new(0.1f, 0f);

    protected override void Start() => material = GetComponent<MeshRenderer>()?.Material;

    protected override void Update()
    {
        if (material is null) return;
        Vector2 offset = material.MainTextureOffset + speed * Time.DeltaTime;
        // Kept within one texture length so the offset never loses float precision.
        material.MainTextureOffset = new Vector2(offset.X - MathF.Floor(offset.X), offset.Y - MathF.Floor(offset.Y));
    }
}
