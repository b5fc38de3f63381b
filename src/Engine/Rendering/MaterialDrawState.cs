using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>What the window host needs of a material for one draw, resolved once per change.</summary>
internal readonly record struct MaterialDrawState(
    Vector4 Color,
    Texture2D? Texture,
    Vector4 UvScaleOffset,
    BlendFactor Source,
    BlendFactor Destination,
    bool DepthWrite,
    float AlphaCutoff,
    bool Premultiply,
    bool Lit,
    int Queue);
