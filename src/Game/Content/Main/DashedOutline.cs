using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>A white dashed square outline, tinted by its image: green while affordable, white while not.</summary>
internal static class DashedOutline
{
    private const int Pixels = 64;
    private const float Border = 0.07f;
    private const int Dashes = 6;

    public static Sprite Sprite => Sprite.Create(Masks.Texture("Dash", Pixels, Pixels, Color.White, static (u, v) =>
    {
        bool nearX = u < Border || u > 1f - Border, nearY = v < Border || v > 1f - Border;
        if (!nearX && !nearY) return false;
        float along = nearX && !nearY ? v : u;
        return (int)(along * Dashes * 2f) % 2 == 0;
    }));
}
