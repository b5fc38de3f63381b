using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>A material's texture under one name, with the offset and scale its UVs get.</summary>
internal readonly record struct TextureSlot(Texture2D? Texture, Vector2 Offset, Vector2 Scale)
{
    public static TextureSlot Empty => new(null, Vector2.Zero, Vector2.One);
}
