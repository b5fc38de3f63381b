using System.Numerics;
using Raylib_cs;
using SushiBelt.Engine;
using EngineTexture = SushiBelt.Engine.Texture2D;

namespace SushiBelt.WindowHost;

/// <summary>2D drawing of engine textures and sprites on the screen (y down from the top left).</summary>
public static class RaylibTextures
{
    /// <summary>
    /// Draws the part <paramref name="region"/> of <paramref name="texture"/> (engine pixels, from its bottom left)
    /// into <paramref name="destination"/> upright, turned by <paramref name="rotation"/> degrees about
    /// <paramref name="origin"/> (relative to the destination's top left).
    /// </summary>
    public static void Draw(GpuTextureCache cache, EngineTexture texture, Rect region, Rectangle destination, Raylib_cs.Color tint, float rotation = 0f, Vector2 origin = default)
    {
        // The GPU copy keeps the engine's bottom row first, so the source rectangle is flipped to show it upright.
        var source = new Rectangle(region.X, region.Y, region.Width, -region.Height);
        Raylib.DrawTexturePro(cache.Get(texture), source, destination, origin, rotation, tint);
    }

    public static void Draw(GpuTextureCache cache, Sprite sprite, Rectangle destination, Raylib_cs.Color tint, float rotation = 0f, Vector2 origin = default) =>
        Draw(cache, sprite.Texture, sprite.Region, destination, tint, rotation, origin);
}
