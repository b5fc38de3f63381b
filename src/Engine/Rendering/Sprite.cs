using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>A region of a texture, in pixels from the texture's bottom left, with a pivot in 0..1 of the region.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect region, Vector2 pivot, string name = "Sprite")
    {
        Texture = texture;
        Region = region;
        Pivot = pivot;
        Name = name;
    }

    public static Sprite Create(Texture2D texture) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), texture.Name);

    public string Name { get; set; }

    public Texture2D Texture { get; }

    public Rect Region { get; }

    public Vector2 Pivot { get; }

    /// <summary>The region as fractions of the texture, from its bottom left: the UVs the sprite covers.</summary>
    public Rect UvRect => new(Region.X / Texture.Width, Region.Y / Texture.Height, Region.Width / Texture.Width, Region.Height / Texture.Height);
}
