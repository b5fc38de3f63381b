/*
 * Chooses how Texture2D maps outside coordinates: at width 4, x = -1 reads column 3 under Repeat,
 * 0 under Clamp.
 */
namespace SushiBelt.Engine;

public enum TextureWrapMode
{
    Repeat,
    Clamp,
}
