using Raylib_cs;
using EngineTexture = SushiBelt.Engine.Texture2D;

namespace SushiBelt.BareRaylib;

/// <summary>A canvas rectangle in screen pixels, filled or textured from <paramref name="Source"/> (0–1 UVs).</summary>
internal readonly record struct ScreenQuad(Rectangle Rect, Color Colour, EngineTexture? Texture, Rectangle Source);
